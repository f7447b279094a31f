namespace Kelvanto.Data;

/// <summary>One kind of companion as the player has it: found or not, its level, experience and abilities.</summary>
/// <param name="buffManager">Where its abilities count.</param>
/// <param name="playerDistance">The player's best distance, which opens each kind.</param>
public sealed class FriendData(IBuffLedger buffManager, Func<ulong> playerDistance)
{
    public FriendsType type { get; set; }

    public FriendsGradeType grade { get; set; }

    public GameData level { get; set; } = new(0);

    /// <summary>Experience not yet spent on levels.</summary>
    public GameData exp { get; set; } = new(0);

    /// <summary>By slot number, from 0 without gaps.</summary>
    public Dictionary<int, FirestoreFriendAbility> abilities { get; } = [];

    public bool isOpened { get; set; }

    private IEnumerable<int> Slots => Enumerable.Range(0, abilities.Count);

    private bool IsOutOfReach => playerDistance() < FriendsConstants.OpenDistance[type];

    public void SetAbility(IReadOnlyDictionary<string, FirestoreFriendAbility> stored)
    {
        foreach (var (slot, ability) in stored)
        {
            abilities[int.Parse(slot)] = ability;
        }
    }

    public List<FriendsAbilityType> GetOwnedAbilities() => [.. Slots.Select(slot => abilities[slot].Type)];

    public bool HasAbility(FriendsAbilityType ability) => GetOwnedAbilities().Contains(ability);

    public void ActivateAbility()
    {
        foreach (var slot in Slots)
        {
            buffManager.AddFriendsAbilityBuff(this, slot, level.Value);
        }
    }

    public void DeActivateAbility()
    {
        foreach (var slot in Slots)
        {
            buffManager.RemoveFriendsAbilityBuff(this, slot, level.Value);
        }
    }

    /// <summary>Rolls every slot that is not locked anew, and says whether one came out of the best grade.</summary>
    public bool RollUnlockedSlots()
    {
        var rolledBest = false;
        foreach (var slot in Slots.Where(slot => !IsSlotLocked(slot)))
        {
            rolledBest |= RollSlot(slot).Grade == FriendsAbilityGradeType.SSS;
        }

        return rolledBest;
    }

    /// <summary>Sapphires for a re-roll; 0 when every slot is locked and there is nothing to roll.</summary>
    public ulong GetResetAbilityPrice()
    {
        var locked = Slots.Count(IsSlotLocked);
        return locked == abilities.Count ? 0 : FriendsConstants.ResetAbilityPrice[locked];
    }

    public void AddExp(ulong amount) => exp.Value += amount;

    public bool IsMaxLevel() => level.Value >= FriendsConstants.MaxLevel[grade];

    /// <summary>Spends this much experience on one level, if there is enough and a level to gain.</summary>
    public bool LevelUp(ulong amount)
    {
        if (IsMaxLevel())
        {
            Refusals.Note($"[Friends][LevelUp] Friends is Already Max Level Type: {type}, Level: {level.Value}");
            return false;
        }

        if (exp.Value < amount)
        {
            Refusals.Note($"Friends LevelUp Assert, {exp.Value} < {amount}");
            return false;
        }

        DeActivateAbility();
        level.Value++;
        exp.Value -= amount;
        ActivateAbility();
        return true;
    }

    public bool IsLock() => !isOpened || IsOutOfReach;

    public string GetOpenDistanceText() =>
        IsOutOfReach
            ? UIViewLanguageType.FriendsOpenDistance.Text(Util.DistanceTextFormat(FriendsConstants.OpenDistance[type]))
            : "";

    private bool IsSlotLocked(int slot) => FriendsConstants.AbilityIsLock(type, slot);

    private FirestoreFriendAbility RollSlot(int slot)
    {
        buffManager.RemoveFriendsAbilityBuff(this, slot, level.Value);
        var rolled = new FirestoreFriendAbility();
        rolled.SetRandomAbility(GetOwnedAbilities(), grade);
        abilities[slot] = rolled;
        LogController.Log(
            GameLogType.Friends, $"[RollAbility] Get New Ability Type: {rolled.Type}, Grade: {rolled.Grade}");
        buffManager.AddFriendsAbilityBuff(this, slot, level.Value);
        return rolled;
    }
}
