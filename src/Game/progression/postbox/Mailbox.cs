namespace Kelvanto.Manager;

/// <summary>The player's mail as it comes and goes: lists what arrives, and deletes what has run out of time.</summary>
internal sealed class Mailbox : ManagerClass
{
    private PlayerData Player => playerManager.playerData;

    private static DateTime Today => GameDatabase.Instance.today;

    /// <summary>The hours that a mail has left, which may reach past the last date there is.</summary>
    public static double HoursLeft(FirestorePostBox mail) => (mail.Created - Today).TotalHours + mail.Expired;

    /// <summary>Whether the game knows what the mail holds. Another kind is only listed, until it expires.</summary>
    public static bool IsClaimable(FirestorePostBox mail) => System.Enum.IsDefined((PostboxType)mail.Type);

    /// <summary>Lists a mail that the cloud reports, and says that it came; one that came too late is deleted.</summary>
    public void Add(FirestorePostBox mail)
    {
        if (Player.AddPostbox(mail))
        {
            World.Get<PopupManager>().PopupTextNotification(UIViewLanguageType.PopupReceivedPostboxText.Text());
        }
        else if (PlayerData.SecondsLeft(mail, Today) < 0)
        {
            Delete(mail);
        }
    }

    /// <summary>Deletes every listed mail whose time is up, here and in the cloud.</summary>
    public void DropExpired()
    {
        foreach (var expired in Player.postBoxList.Where(mail => HoursLeft(mail) <= 0).ToList())
        {
            Delete(expired);
            Player.RemovePostbox(expired.UUID);
        }
    }

    private static void Delete(FirestorePostBox mail) => FirestoreBatchController.Instance.AddDeleteBatch(
        firestore.UserCollection(FirestoreUserCollectionType.Postbox).Document(mail.UUID));
}
