namespace Kelvanto.Manager;

/// <summary>
/// Skill levels and dungeon skill slots for sale. <see cref="Buy"/> is the whole purchase: it prices the step, refuses
/// a locked skill and a short balance, takes the price, adds the levels and stores them with the balance, in one call.
/// </summary>
public sealed class SkillShop(Checkout checkout) : ManagerClass
{
    /// <summary>Rubies for the two values that every skill shares, sapphires for the timed skills.</summary>
    public static CurrencyDataType CurrencyOf(SkillType skill) =>
        SkillConstants.IsTimed(skill) ? CurrencyDataType.Sapphire : CurrencyDataType.Ruby;

    /// <summary>The price of the levels from <paramref name="level"/> to <paramref name="level"/> + step.</summary>
    public static ulong GetNextLevelPrice(SkillType skill, ulong level, ulong step)
    {
        var total = 0ul;
        for (var passed = level; passed < level + step; passed++)
        {
            total += SkillConstants.LevelUpPrice(skill, passed);
        }

        return total;
    }

    public bool Covers(SkillType skill, ulong price) => checkout.Covers(CurrencyOf(skill), price);

    /// <summary>Buys as many levels as one press of <paramref name="unit"/> passes, and says whether it did.</summary>
    public bool Buy(SkillType skill, ulong unit)
    {
        // A locked row's cover keeps its button out of reach; the rule holds here too, whoever calls.
        if (skillManager.IsLock(skill))
        {
            return false;
        }

        var (level, step) = LevelSteps.From(skillManager.GetLevel(skill), SkillConstants.MaxLevel[skill], unit);
        if (step == 0 || !checkout.TryPay(CurrencyOf(skill), GetNextLevelPrice(skill, level, step), Reason(skill)))
        {
            return false;
        }

        skillManager.LevelUp(skill, step);
        skillManager.StoreLevels();
        return true;
    }

    /// <summary>
    /// Opens a closed dungeon skill slot before its distance, for its sapphires, and says whether it did. The slot is
    /// stored in the same batch as the balance that paid for it.
    /// </summary>
    public bool BuySlot(int slot)
    {
        if (slot is < SkillConstants.FirstClosableSlot or >= GameConstants.CONTENTS_SKILL_SLOT_COUNT
            || GameDatabase.Instance.contentsSKillSlot.GetValueOrDefault(slot))
        {
            return false;
        }

        var price = SkillConstants.SlotPrice(slot);
        if (!checkout.TryPay(CurrencyDataType.Sapphire, price, $"UnlockContentsSkillSLot_{slot}"))
        {
            return false;
        }

        GameDatabase.Instance.StoreBoughtContentSkillSlot(slot);
        return true;
    }

    private static string Reason(SkillType skill) =>
        SkillConstants.IsTimed(skill) ? "SapphireSkillLevelUp" : "RubySkillLevelUp";
}
