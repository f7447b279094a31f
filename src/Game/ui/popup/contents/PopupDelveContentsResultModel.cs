namespace Kelvanto.Popups;

/// <summary>
/// The end of a delve explore run. The first press opens every chest, the next leaves the run and has its pot paid.
/// Only its button closes it; a game that ends with it open opens the chests and pays all the same.
/// </summary>
public sealed class PopupDelveContentsResultModel : Popup
{
    private const double RevealWait = 0.7;
    private const double ChimeWait = 0.2;
    private const double ButtonWait = 0.5;
    private const double ChestInterval = 0.08;

    private static readonly CurrencyDataType[] Shown =
        [CurrencyDataType.Gold, CurrencyDataType.ItemStone, CurrencyDataType.Ruby, CurrencyDataType.Sapphire];

    private readonly Bindable<bool> isOpenedChest = new(false);
    private readonly Bindable<bool> isButtonEnabled = new(true);
    private readonly Bindable<int> revealed = new(0);
    private readonly Dictionary<CurrencyDataType, Bindable<string>> totals =
        Shown.ToDictionary(currency => currency, _ => new Bindable<string>("+0"));

    private bool isLeft;

    public override bool IsDismissible => false;

    public IReadOnlyList<ChestSlot> Chests { get; private set; } = [];

    public Source<string> ButtonText => isOpenedChest.Map(opened =>
        (opened ? UIViewLanguageType.ButtonConfirm : UIViewLanguageType.ButtonOpen).Text());

    public Source<bool> IsButtonEnabled => isButtonEnabled;

    /// <summary>Counts the reveals of the totals, so that each can pulse as it changes.</summary>
    public Source<int> Revealed => revealed;

    private static DelveExploreManager Explore => DelveExploreManager.Instance;

    public Source<string> Total(CurrencyDataType currency) => totals[currency];

    public void Initialize(int chestCount)
    {
        Chests = [.. Enumerable.Range(0, chestCount).Select(_ => new ChestSlot())];
        isOpenedChest.Set(chestCount == 0);
        ShowTotals();
    }

    public void ClickOpenChest()
    {
        if (isOpenedChest.Value)
        {
            Leave();
            Hide();
            return;
        }

        isOpenedChest.Set(true);
        isButtonEnabled.Set(false);
        var chests = OpenChests();
        for (var index = 0; index < chests.Count; index++)
        {
            var (slot, content) = (Chests[index], ContentOf(chests[index]));
            After(ChestInterval * index, () => slot.Open(content));
        }

        After(RevealWait, () =>
        {
            SoundController.Instance.PlayEffect(AudioEffectType.PopupFrame);
            After(ChimeWait, () =>
            {
                ShowTotals();
                revealed.Set(revealed.Value + 1);
                After(ButtonWait, () => isButtonEnabled.Set(true));
            });
        });
    }

    /// <summary>Closed by the end of the game: the chests are opened, and everything is paid now.</summary>
    protected override void OnHidden()
    {
        if (isLeft)
        {
            return;
        }

        if (!isOpenedChest.Value)
        {
            OpenChests();
        }

        Leave();
        Explore.SettleOwed();
    }

    protected override Widget CreateView() => new PopupDelveContentsResultView(this);

    private static ChestContent ContentOf(PopupDelveContentsReward chest) => new(
        chest.grade, SpritesController.Instance.GetCurrencyIcon(chest.currency), chest.amount);

    // Every chest is rolled before any is added, so that none is worth more for another.
    private List<PopupDelveContentsReward> OpenChests()
    {
        var chests = Chests.Select(_ => Explore.OpenChest()).ToList();
        Explore.AddChests(chests);
        return chests;
    }

    private void Leave()
    {
        isLeft = true;
        Explore.QuitGame(force: false);
    }

    private void ShowTotals()
    {
        foreach (var currency in Shown)
        {
            totals[currency].Set($"+{Util.ToUnitString(Explore.RewardAmount[currency], Theme.Amber.ToHex())}");
        }
    }
}
