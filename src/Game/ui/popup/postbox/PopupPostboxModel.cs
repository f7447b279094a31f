namespace Kelvanto.Popups;

/// <summary>
/// Lists the player's mail and starts its claims. The rows follow the player's list, whoever changes it.
/// </summary>
public sealed class PopupPostboxModel : Popup
{
    public BindableList<FirestorePostBox> Mails { get; } = [];

    public override string Tag => "PopupPostbox";

    private static PlayerManager Player => ManagerController.Instance.playerManager;

    public void ClickReward(FirestorePostBox mail)
    {
        if (MailTexts.HoursLeft(mail) > 0)
        {
            Player.ReceivePostbox(mail, Player.playerData.postBoxList.IndexOf(mail));
        }
    }

    public void ClickAllReceiveButton()
    {
        InitializePostbox();
        if (Mails.Count > 0)
        {
            Player.ReceiveAllPostbox();
        }
    }

    protected override Widget CreateView() => new PopupPostboxView(this);

    protected override void OnEnabled() => InitializePostbox();

    protected override void OnFrame(float deltaTime)
    {
        if (!Player.playerData.postBoxList.SequenceEqual(Mails))
        {
            InitializePostbox();
        }
    }

    private void InitializePostbox()
    {
        var mailbox = FirebaseController.Instance.firestore.UserCollection(FirestoreUserCollectionType.Postbox);
        foreach (var expired in Player.playerData.postBoxList.FindAll(mail => MailTexts.HoursLeft(mail) <= 0))
        {
            FirestoreBatchController.Instance.AddDeleteBatch(mailbox.Document(expired.UUID));
            Player.playerData.RemovePostbox(expired.UUID);
        }

        Mails.SetItems(Player.playerData.postBoxList);
    }
}
