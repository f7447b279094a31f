using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// Pays gold keys for one more entry, then runs the entry that its opener handed over. Without enough keys it says
/// so and stays open.
/// </summary>
public sealed class PopupEnterDungeonGoldKey : Popup
{
    private Action? buttonClickAction;

    public ulong GoldKeyPrice { get; private set; }

    public static string KeysText(ulong count) => string.Create(CultureInfo.InvariantCulture, $"x{count}");

    public void SetButtonAction(ulong price, Action action) => (GoldKeyPrice, buttonClickAction) = (price, action);

    public void ClickStart()
    {
        var database = GameDatabase.Instance;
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
