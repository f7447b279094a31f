namespace Kelvanto.Data;

/// <summary>The running totals of the buffs, which an ability adds to while it counts and takes back after.</summary>
public interface IBuffLedger
{
    void AddBuff(BuffDataType type, double amount);

    void RemoveBuff(BuffDataType type, double amount);

    void AddFriendsAbilityBuff(FriendData friend, int slot, ulong level);

    void RemoveFriendsAbilityBuff(FriendData friend, int slot, ulong level);

    /// <summary>The soul gear's factor for the equipped item of a kind.</summary>
    float GetItemMultiplier(ItemType type);
}
