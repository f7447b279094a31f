namespace Kelvanto.Popups;

/// <summary>
/// Lists the player's mail and starts its claims. The rows follow the player's list, whoever changes it.
/// </summary>
public sealed class PopupPostboxModel : Popup
{
    public BindableList<FirestorePostBox> Mails => Player.playerData.postBoxList;

    public override string Tag => "PopupPostbox";

    private static PlayerManager Player => ManagerController.Instance.playerManager;

    public void ClickReward(FirestorePostBox mail)
    {
        if (MailTexts.HoursLeft(mail) > 0)
        {
            Player.ReceivePostbox(mail, Mails.ToList().IndexOf(mail));
        }
    }

    public void ClickAllReceiveButton()
    {
        Player.DropExpiredPostbox();
        if (Mails.Count > 0)
        {
            Player.ReceiveAllPostbox();
        }
    }

    protected override Widget CreateView() => new PopupPostboxView(this);

    protected override void OnEnabled() => Player.DropExpiredPostbox();
}
