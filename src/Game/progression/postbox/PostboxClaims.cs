namespace Kelvanto.Manager;

/// <summary>Claims mail: one write takes it out of the cloud and stores its reward, which is paid as it returns.</summary>
internal sealed class PostboxClaims : ManagerClass
{
    private const int PackageSize = 5;
    private const ItemGradeType PackageGrade = ItemGradeType.Grade5;

    private readonly HashSet<string> underWay = [];
    private readonly PostboxPopups popups;

    public PostboxClaims()
    {
        popups = Add(new PostboxPopups());
    }

    private static SceneMode Mode => GameDatabase.Instance.Play.Mode;

    private ItemManager Items => World.Get<ItemManager>();

    private static ItemType PackageType(FirestorePostBox mail) => ItemConstants.ConvertPostboxType((PostboxType)mail.Type);

    public async Task Receive(FirestorePostBox mail, int rowIndex)
    {
        if (CanClaim(mail) && await Mode.WhileLoading(Claim(mail, "[Receive]")) is { } reward)
        {
            popups.Show(reward);
            Log($"[Receive] txTask Complete Type: {reward.Kind}, PopupList: {popups.Count}");
            gameEventManager.SendEvent(GameEvents.ReceivePostbox, rowIndex);
        }
    }

    public async Task ReceiveAll()
    {
        popups.Clear();

        // One cover for the whole claim, however many mails it takes.
        await Mode.WhileLoading(ClaimEach(playerManager.playerData.postBoxList.ToArray()));
        popups.ShowPostboxQueue();
    }

    private static string ReceivedKey(FirestorePostBox mail) => $"ReceivedPostbox{mail.UUID}";

    private static void Log(string line) => LogController.Log(GameLogType.Postbox, line);

    private bool CanClaim(FirestorePostBox mail) =>
        !World.HasQuit
        && Mailbox.IsClaimable(mail)
        && !World.Preferences.GetBool(ReceivedKey(mail))
        && (mail.IsCurrencyReward() || !GameDatabase.Instance.IsLockChangeStage());

    // Each transaction is awaited before the next one starts.
    private async Task<bool> ClaimEach(FirestorePostBox[] mails)
    {
        foreach (var mail in mails)
        {
            if (await Claim(mail, "[ReceiveAll]") is { } reward)
            {
                popups.Enqueue(reward);
                Log($"[ReceiveAll] txTask Complete Type: {reward.Kind}, PopupList: {popups.Count}");
            }
        }

        return true;
    }

    private async Task<PostboxReward?> Claim(FirestorePostBox mail, string logTag)
    {
        if (!CanClaim(mail) || !underWay.Add(mail.UUID))
        {
            return null;
        }

        Log($"{logTag}[{mail.Title}][{mail.TitleText}] UUID: {mail.UUID}, Type: {mail.Type}, Amount: {mail.Amount} ");
        var reward = Roll(mail);
        var isClaimed = await currencyManager.SaveClaim(Stored(reward), () => Pay(reward));
        underWay.Remove(mail.UUID);
        if (!isClaimed)
        {
            Log($"{logTag} txTask Fail... Title: {mail.Title}, CustomTitle: {mail.TitleText} "
                + $"Type: {mail.Type}, Amount: {mail.Amount}");
            return null;
        }

        return reward;
    }

    /// <summary>What the mail pays, its items rolled already, so that they are stored with the claim.</summary>
    private PostboxReward Roll(FirestorePostBox mail) => mail.IsCurrencyReward()
        ? new PostboxReward(mail, [])
        : new PostboxReward(mail, Items.DrawPackage(PackageType(mail), PackageSize, PackageGrade));

    /// <summary>
    /// The claim as it is stored: the mail deleted and its reward written in one write, if the mail is still there as
    /// it was listed. A mail that its sender has changed meanwhile is left for the list to show again.
    /// </summary>
    private StoredClaim Stored(PostboxReward reward)
    {
        var listed = reward.Mail;
        var document = firestore.UserCollection(FirestoreUserCollectionType.Postbox).Document(listed.UUID);
        return new StoredClaim(
            document,
            stored => stored.ConvertTo<FirestorePostBox>() is { } mail
                && mail.Type == listed.Type
                && mail.Amount == listed.Amount
                && Mailbox.IsClaimable(mail),
            GameConstants.PostboxCurrencyType.TryGetValue(reward.Kind, out var currency)
                ? (currency, listed.Amount)
                : null,
            batch =>
            {
                if (reward.Items.Count > 0)
                {
                    Items.WritePackage(batch, PackageType(listed), reward.Items);
                }
            });
    }

    private void Pay(PostboxReward reward)
    {
        World.Preferences.SetBool(ReceivedKey(reward.Mail), true);
        playerManager.playerData.RemovePostbox(reward.Mail.UUID);
        if (GameConstants.PostboxCurrencyType.TryGetValue(reward.Kind, out var currency))
        {
            currencyManager.PlusCurrency(currency, reward.Mail.Amount, "Postbox");
        }
        else
        {
            Items.GivePackage(PackageType(reward.Mail), reward.Items);
        }
    }
}
