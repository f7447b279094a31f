namespace Kelvanto.Manager;

/// <summary>A re-roll of a companion's abilities, told to the player when it gives the best grade.</summary>
public static class FriendAbilityRolls
{
    /// <summary>Rolls every slot that is not locked anew. The caller takes the price and saves.</summary>
    public static void RollAbility(this FriendData friend)
    {
        if (friend.RollUnlockedSlots())
        {
            World.Current.Get<INotices>().PopupNotice(PopupNoticeType.AbilitySSS);
            LogController.Log(GameLogType.Friends, "[RollAbility] Get SSS Ability");
        }
    }
}
