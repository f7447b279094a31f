namespace Kelvanto.Popups;

/// <summary>
/// The end of a timed run, which was paid as it ended: it only shows what was paid. The first press opens every
/// chest, one after another, showing what it held, and the next leaves the run. Only its button closes it; a game
/// that ends with it open leaves the run, already paid.
/// </summary>
public abstract class ChestResultPopup : Popup
{
    private const double RevealWait = 0.7;
    private const double ChimeWait = 0.2;
    private const double ButtonWait = 0.5;
    private const double ChestInterval = 0.08;

    private readonly Bindable<bool> isOpenedChest = new(false);
    private readonly Bindable<bool> isButtonEnabled = new(true);
    private readonly Bindable<int> revealed = new(0);
    private Dictionary<CurrencyShown, Bindable<string>> totals = [];
    private IReadOnlyList<ChestContent> rolled = [];
    private bool isLeft;

    public override bool IsDismissible => false;

    public IReadOnlyList<ChestSlot> Chests { get; private set; } = [];

    public Source<string> ButtonText => isOpenedChest.Map(opened =>
        (opened ? UIViewLanguageType.ButtonConfirm : UIViewLanguageType.ButtonOpen).Text());

    public Source<bool> IsButtonEnabled => isButtonEnabled;

    /// <summary>Counts the reveals of the totals, so that each can swell as it changes.</summary>
    public Source<int> Revealed => revealed;

    /// <summary>The totals that it shows, in their order.</summary>
    public abstract IReadOnlyList<CurrencyShown> Shown { get; }

    public Source<string> Total(CurrencyShown currency) => totals[currency];

    public void ClickOpenChest()
    {
        if (isOpenedChest.Value)
        {
            LeaveRun();
            Hide();
            return;
        }

        isOpenedChest.Set(true);
        isButtonEnabled.Set(false);
        for (var index = 0; index < rolled.Count; index++)
        {
            var (slot, content) = (Chests[index], rolled[index]);
            After(ChestInterval * index, () => slot.Open(content));
        }

        After(RevealWait, () =>
        {
            SoundController.Instance.PlayEffect(AudioEffectType.PopupFrame);
            After(ChimeWait, () =>
            {
                ShowTotals(opened: true);
                revealed.Set(revealed.Value + 1);
                After(ButtonWait, () => isButtonEnabled.Set(true));
            });
        });
    }

    /// <summary>Lays out the chests that the run rolled as it ended, closed, under the kills' totals.</summary>
    protected void Prepare(IReadOnlyList<ChestContent> chests)
    {
        rolled = chests;
        Chests = [.. chests.Select(_ => new ChestSlot())];
        isOpenedChest.Set(chests.Count == 0);
        totals = Shown.ToDictionary(currency => currency, _ => new Bindable<string>(""));
        ShowTotals(opened: chests.Count == 0);
    }

    /// <summary>The run's total of a kind: the kills' alone until the chests are open, then with what they held.</summary>
    protected abstract BigInteger TotalOf(CurrencyShown currency, bool opened);

    protected abstract void Leave();

    /// <summary>Closed by the end of the game or the scene: the run, paid already, is left.</summary>
    protected sealed override void OnHidden()
    {
        if (!isLeft)
        {
            LeaveRun();
        }
    }

    private void LeaveRun()
    {
        isLeft = true;
        Leave();
    }

    private void ShowTotals(bool opened)
    {
        foreach (var currency in Shown)
        {
            var amount = TotalOf(currency, opened);
            totals[currency].Set(currency.IsCount
                ? $"+{amount}"
                : $"+{Util.ToUnitString(amount, Theme.Amber.ToHex())}");
        }
    }
}

/// <summary>A total that a result shows: its picture, and whether it counts things rather than money.</summary>
public sealed record CurrencyShown(string Name, Sprite Picture, bool IsCount = false);
