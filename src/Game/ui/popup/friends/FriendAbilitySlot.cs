namespace Kelvanto.Popups;

/// <summary>One of a companion's ability slots, which the player may lock so that a re-roll keeps it.</summary>
/// <param name="onLockChanged">Prices the re-roll again.</param>
public sealed class FriendAbilitySlot(FriendsType kind, int slot, string abilityText, Action? onLockChanged)
{
    private readonly Bindable<bool> isLocked = new(FriendsConstants.AbilityIsLock(kind, slot));

    public int Slot => slot;

    public Source<bool> LockSlot => isLocked;

    public string AbilityText => abilityText;

    /// <summary>A slot of a companion not yet found, which shows nothing and ignores its lock.</summary>
    public bool ClosedFriend => onLockChanged is null;

    public static FriendAbilitySlot Placeholder(FriendsType kind, int slot) => new(kind, slot, "", null);

    public void ClickLockSlot()
    {
        if (ClosedFriend)
        {
            return;
        }

        isLocked.Set(!isLocked.Value);
        FriendsConstants.SetAbilityLock(kind, slot, isLocked.Value);
        World.Current.Preferences.Flush();
        onLockChanged?.Invoke();
    }
}
