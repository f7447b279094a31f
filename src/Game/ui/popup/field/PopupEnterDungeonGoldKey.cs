using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>
/// Offers a gold key for one more entry, and runs the entry that its opener handed over, which pays the key. It
/// closes once the entry goes ahead; refused, it stays open, the refusal told by the entry.
/// </summary>
public sealed class PopupEnterDungeonGoldKey : Popup
{
    private Func<bool> enter = () => false;

    public ulong GoldKeyPrice { get; private set; }

    public static string KeysText(ulong count) => string.Create(CultureInfo.InvariantCulture, $"x{count}");

    /// <summary>The keys that the entry takes, to show, and the entry, which says whether it went ahead.</summary>
    public void SetEntry(ulong price, Func<bool> entry) => (GoldKeyPrice, enter) = (price, entry);

    public void ClickStart()
    {
        if (enter())
        {
            Hide();
        }
    }

    protected override Widget CreateView() => new PopupEnterDungeonGoldKeyView(this);
}
