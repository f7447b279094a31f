using System.Globalization;

namespace Kelvanto.Track;

/// <summary>
/// The slot machine before a race. It reads the season's entry first, and only then uses a try; a failed read gives
/// back the rubies of a paid entry. It rolls two companions and three items into the loadout, one slot after another,
/// lists what they add, and offers a re-roll for rubies at a price that doubles: 100, 200, 400. Only its buttons close
/// it.
/// </summary>
public sealed class PopupInitContentGame : Popup
{
    public const int SlotCount = 4;

    private const double FirstStop = 1;
    private const double NextStop = 0.2;
    private const double RowPause = 0.5;
    private const double StopSettle = 0.05;

    private static readonly ItemType[] ItemKinds = System.Enum.GetValues<ItemType>();

    /// <summary>The top row, from the player's own: the companion, then the sword, the axe and the ring.</summary>
    public LoadoutSlot[] SlotFromMe { get; } = [.. Enumerable.Range(0, SlotCount).Select(_ => new LoadoutSlot())];

    /// <summary>The bottom row, drawn from all.</summary>
    public LoadoutSlot[] SlotFromAll { get; } = [.. Enumerable.Range(0, SlotCount).Select(_ => new LoadoutSlot())];

    public BindableList<LoadoutAbilityLine> ItemAbility { get; } = [];

    public Bindable<string> RetryPriceText { get; } = new("-");

    public Bindable<bool> ButtonActive { get; } = new(false);

    public Bindable<bool> RetryButtonActive { get; } = new(false);

    /// <summary>The price that the re-roll button shows, which the race's rules set.</summary>
    public ulong RetryPrice => Races.NextRerollPrice;

    public override bool IsDismissible => false;

    private static ContentsGameController Loadout => World.Current.Get<ContentsGameController>();

    private static TrackRaces Races => TrackRaces.Instance;

    /// <summary>Opens it as the race's intro ends.</summary>
    public static void Open() => World.Current.Get<PopupManager>().Open<PopupInitContentGame>()?.Show();

    public void ClickRetryButton()
    {
        if (!RetryButtonActive.Value || !Races.Reroll())
        {
            return;
        }

        StartRoll();
    }

    public void ClickStartGame()
    {
        if (!ButtonActive.Value || State != PopupState.Shown)
        {
            return;
        }

        ButtonActive.Set(false);
        RetryButtonActive.Set(false);
        World.Current.Get<TrackUIViewAnimationManager>().StartGameAnimation();
        Hide();
    }

    public void ClickInfo() => World.Current.Get<PopupManager>().Open<PopupTrackContentTutorial>()?.Show();

    protected override Widget CreateView() => new PopupInitContentGameView(this);

    protected override void OnEnabled()
    {
        var race = World.Current.Get<TrackGameController>();
        Run(async () =>
        {
            if (!await Races.SetUp(race.Course))
            {
                Hide();
                return;
            }

            race.Init();
            StartRoll();
        });
    }

    private void StartRoll()
    {
        ButtonActive.Set(false);
        RetryButtonActive.Set(false);
        foreach (var slot in SlotFromMe.Concat(SlotFromAll))
        {
            slot.Reset();
        }

        StartRoutine(Roll());
    }

    private IEnumerable<Wait> Roll()
    {
        var loadout = Loadout;
        TrackLoadoutRoll.Roll(loadout);
        ItemAbility.Clear();
        yield return Wait.Seconds(FirstStop);
        var rows = new[] { (SlotFromMe, ContentsGameController.Top), (SlotFromAll, ContentsGameController.Bottom) };
        foreach (var (row, place) in rows)
        {
            foreach (var wait in Stop(() => row[0].ShowFriend(loadout.selectedFriend[place]), hasSound: true))
            {
                yield return wait;
            }

            foreach (var (index, kind) in ItemKinds.Index())
            {
                yield return Wait.Seconds(NextStop);
                var item = loadout.item[kind][place];
                foreach (var wait in Stop(() => row[index + 1].ShowItem(kind, item), hasSound: item is not null))
                {
                    yield return wait;
                }
            }

            yield return Wait.Seconds(RowPause);
        }

        // The bottom ring settles a moment longer before the buttons wake.
        yield return Wait.Seconds(NextStop);
        ButtonActive.Set(true);
        RetryPriceText.Set(RetryPrice.ToString(CultureInfo.InvariantCulture));
        RetryButtonActive.Set(World.Get<Checkout>().Covers(CurrencyDataType.Ruby, RetryPrice));
        ItemAbility.SetItems(LoadoutAbilityLine.Of(loadout));
    }

    // A slot stops with the frame's sound and settles a moment; an empty item slot stops silently and at once.
    private static IEnumerable<Wait> Stop(Action show, bool hasSound)
    {
        if (hasSound)
        {
            SoundController.Instance.PlayEffect(AudioEffectType.PopupFrame);
        }

        show();
        if (hasSound)
        {
            yield return Wait.Seconds(StopSettle);
        }
    }
}
