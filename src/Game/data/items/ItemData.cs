namespace Kelvanto.Data;

/// <summary>One sword, axe or ring as the player has it: its level, its copies and its abilities.</summary>
public sealed class ItemData
{
    public ItemData(
        IBuffLedger buffManager, string uuid, int index, ItemType type, ulong level, ulong count, bool locked,
        bool equipped)
    {
        this.uuid = uuid;
        this.index = index;
        this.type = type;
        this.level = new GameData(level);
        this.count = new GameData(count);
        this.locked = locked;
        this.equipped = equipped;

        var abilities = ItemConstants.GetAbilities(type);
        ownedAbilities = [.. abilities.Take(ItemConstants.AbilityCount[grade]).Select(kind => Ability(kind, true))];
        equippedAbility = Ability(abilities[0], isOwned: false);

        ItemAbility Ability(ItemAbilityType kind, bool isOwned) =>
            new(buffManager, kind, grade, gradeIndex, level) { itemType = type, isOwnedAbility = isOwned };
    }

    /// <summary>The id of the item's document.</summary>
    public string uuid { get; }

    public int index { get; }

    public ItemType type { get; }

    public ItemGradeType grade => ItemConstants.GetItemGradeType(index);

    /// <summary>The item's star.</summary>
    public ulong gradeIndex => (ulong)ItemConstants.GetItemGradeIndex(index);

    /// <summary>True until the first copy arrives.</summary>
    public bool locked { get; private set; }

    public bool equipped { get; set; }

    public IReadOnlyList<ItemAbility> ownedAbilities { get; }

    public ItemAbility equippedAbility { get; }

    public GameData level { get; }

    /// <summary>Copies in hand, which merging uses up.</summary>
    public GameData count { get; }

    /// <summary>Whether there are enough copies to merge.</summary>
    public bool EnableLevelUp() => count.Value >= Constants.ITEM_UPGRADE_COUNT;

    public ulong GetUpgradeToValue() => count.Value / Constants.ITEM_UPGRADE_COUNT;

    /// <summary>Gives up copies in fives, and returns how many of the next item they make.</summary>
    public ulong Upgrade()
    {
        var merged = GetUpgradeToValue();
        count.Value -= merged * Constants.ITEM_UPGRADE_COUNT;
        return merged;
    }

    /// <summary>Returns the new level, or one above the maximum to say that nothing changed.</summary>
    public ulong LevelUp()
    {
        if (level.Value >= ItemConstants.MaxLevel)
        {
            Refusals.Note($"[Item][LevelUp] Item Level Is Max Type: {type}, Level: {level.Value}");
            return ItemConstants.MaxLevel + 1;
        }

        level.Value++;
        foreach (var ability in ownedAbilities)
        {
            Raise(ability, isCounting: !locked);
        }

        Raise(equippedAbility, isCounting: equipped);
        return level.Value;
    }

    public void SetEquippedAbilityBuff(bool enable)
    {
        if (enable)
        {
            equippedAbility.OnBuff();
        }
        else
        {
            equippedAbility.OffBuff();
        }
    }

    /// <summary>
    /// Adds copies. The first call unlocks the item and starts its owned abilities, and says that it was the first.
    /// </summary>
    public bool AddCount(ulong copies)
    {
        var isFirst = locked;
        if (isFirst)
        {
            locked = false;
            foreach (var ability in ownedAbilities)
            {
                ability.OnBuff();
            }
        }

        count.Value += copies;
        return isFirst;
    }

    private static void Raise(ItemAbility ability, bool isCounting)
    {
        if (!isCounting)
        {
            ability.LevelUp();
            return;
        }

        ability.OffBuff();
        ability.LevelUp();
        ability.OnBuff();
    }
}
