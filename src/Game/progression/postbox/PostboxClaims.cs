namespace Kelvanto.Manager;

/// <summary>Claims mail: a transaction takes it out of the cloud, and its reward is paid right after.</summary>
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
        var claimed = await TakeFromCloud(mail);
        underWay.Remove(mail.UUID);
        if (claimed is null)
        {
            Log($"{logTag} txTask Fail... Title: {mail.Title}, CustomTitle: {mail.TitleText} "
                + $"Type: {mail.Type}, Amount: {mail.Amount}");
            return null;
        }

        World.Preferences.SetBool(ReceivedKey(mail), true);
        playerManager.playerData.RemovePostbox(mail.UUID);
        return claimed.IsCurrencyReward() ? PayCurrency(claimed) : PayPackage(claimed);
    }

    /// <summary>The mail as it was stored; none if it was not there to claim, or the claim was refused.</summary>
    private async Task<FirestorePostBox?> TakeFromCloud(FirestorePostBox listed)
    {
        var document = firestore.UserCollection(FirestoreUserCollectionType.Postbox).Document(listed.UUID);
        var balances = firestore.InfoDocument(FirestoreUserDocType.Currency);
        var gold = currencyManager.GetGold();
        try
        {
            return await firestore.db.RunTransactionAsync(transaction =>
            {
                if (transaction.Get(document).ConvertTo<FirestorePostBox>() is not { } mail
                    || !Mailbox.IsClaimable(mail))
                {
                    return null;
                }

                if (GameConstants.PostboxCurrencyType.TryGetValue((PostboxType)mail.Type, out var currency))
                {
                    // Gold is stored as text, which the service cannot increment.
                    object balance = currency == CurrencyDataType.Gold
                        ? (gold + mail.Amount).ToString()
                        : FieldValue.Increment(mail.Amount);
                    transaction.Update(balances, currency.ToString(), balance);
                }

                transaction.Delete(document);
                mail.UUID = listed.UUID;
                return mail;
            });
        }
        catch (CloudException failure)
        {
            LogController.LogFailure($"Claim of mail {listed.UUID}", failure);
            return null;
        }
    }

    private PostboxReward PayCurrency(FirestorePostBox mail)
    {
        currencyManager.PlusCurrency(GameConstants.PostboxCurrencyType[(PostboxType)mail.Type], mail.Amount, "Postbox");

        // A save made while the claim was on its way has put the old balance back.
        currencyManager.Save();
        return new PostboxReward(mail, []);
    }

    private PostboxReward PayPackage(FirestorePostBox mail)
    {
        var type = ItemConstants.ConvertPostboxType((PostboxType)mail.Type);
        return new PostboxReward(mail, World.Get<ItemManager>().GrantPackage(type, PackageSize, PackageGrade));
    }
}
