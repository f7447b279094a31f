using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// Pays gold keys for one more entry, then runs the entry that its opener handed over. Without enough keys it says
/// so and stays open.
/// </summary>
public sealed class PopupEnterDungeonGoldKey : Popup
{
    private Action? buttonClickAction;
    private Func<bool> isReady = () => true;

    public ulong GoldKeyPrice { get; private set; }

    public static string KeysText(ulong count) => string.Create(CultureInfo.InvariantCulture, $"x{count}");

    public void SetButtonAction(ulong price, Action action) => (GoldKeyPrice, buttonClickAction) = (price, action);

    /// <summary>
    /// Asks again, before any key is spent, whether the entry may still go ahead; what became of the field while the
    /// popup stood open may have barred it.
    /// </summary>
    public void SetReadyCheck(Func<bool> check) => isReady = check;

    public void ClickStart()
    {
        var database = GameDatabase.Instance;
        if (!isReady())
        {
            return;
        }

        if (database.GoldKey < GoldKeyPrice || !database.UseGoldKey(GoldKeyPrice))
        {
            PopupManager.Instance.PopupTextNotification(UIViewLanguageType.PopupNoticeNotEnoughGoldKey.Text());
            return;
        }

        buttonClickAction?.Invoke();
        Hide();
    }

    protected override Widget CreateView() => new PopupEnterDungeonGoldKeyView(this);
}
