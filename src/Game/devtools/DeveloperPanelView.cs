/*
 * Lays out the developer's panel as a scroll of lever rows, the answer line and a row of handle
 * buttons. Fields write into the model's bindables, and most buttons call a model method that
 * reads them back, while levers without a field are called directly. Where the panel stands is
 * kept in model.More: IsInSight hides the levers and the answer, and PanelSize sets the height
 * while they show. The handle row is never hidden, since its In button is the way back.
 */
using Kelvanto.MainScene;
using static Kelvanto.Devtools.DeveloperForms;

namespace Kelvanto.Devtools;

/// <summary>
/// The developer's panel: a column of levers over the top of the field, which slides up out of the way. It hangs
/// beneath the top bar, so that the balances stay in sight while its levers change them.
/// </summary>
internal sealed class DeveloperPanelView(DeveloperPanel model) : View
{
    /// <summary>
    /// Serves both as the handle row's height and as the whole panel's height when it is out of
    /// sight, so the two must stay equal for only the row to remain.
    /// </summary>
    private const float HandleHeight = 72;
    private const float GridColumns = 5;

    // Room for a title and a date and time over two lines, so that a fresh stamp shows.
    private const float CellHeight = 150;

    private TestManager Levers => model.Levers;

    /// <summary>
    /// The height follows two bindables: 728 in sight, 1580 when expanded, 72 when out. Expand
    /// pressed while the panel is out changes only PanelSize, so the height stays 72 until In is
    /// pressed. The scroll grows into what the answer line and the handle row leave.
    /// </summary>
    protected override Widget Build() =>
        Column(Space.None,
                Scroll(Column(Space.None, [.. Resources(), .. Play(), .. Companions(), .. Samples()]))
                    .Named("DeveloperLevers")
                    .Growing()
                    .ShownWhen(model.More.IsInSight),
                Literal(model.Answer, TextStyle.Small)
                    .Named("Answer")
                    .Padded(Space.Small, Space.Tiny)
                    .ShownWhen(model.More.IsInSight),
                Row(Space.Small,
                        Press("Out", model.More.MoveOutScreen),
                        Press("In", model.More.MoveToScreen),
                        Press("Expand", () => model.More.PanelExpand(true)),
                        Press("Shrink", () => model.More.PanelExpand(false)))
                    .Tall(HandleHeight))
            .Skinned(new Skin(Theme.Ink.Faded(0.92f)))
            .Bound(
                model.More.IsInSight.Combine(model.More.PanelSize, (isInSight, size) => isInSight ? size : HandleHeight),
                (panel, height) => panel.Height = height)
            .At(Align.Stretch, Align.Start)
            .Inset(top: TopBar.BarHeight)
            .Blocking();

    /// <summary>
    /// The last three levers return a Task, so they need a lambda to fit an Action. The press
    /// doesn't wait for them, and their outcome goes to the log rather than to the answer line.
    /// </summary>
    private Widget[] Resources() =>
    [
        Line("Resources",
            Field("Amount", model.Amount),
            Press("Add gold", () => model.WithAmount(Levers.AddGold)),
            Press("Add stones", () => model.WithAmount(Levers.AddItemStone))),
        Line("Quests",
            Field("QuestValue", model.QuestValue),
            Press("Moved", () => model.WithQuestValue(Levers.SetAchievementType)),
            Press("Searched", () => model.WithQuestValue(Levers.SetMainQuestType))),
        Line("Gold power-up price",
            Field("PowerUpKind", model.PowerUpKind),
            Field("PowerUpLevel", model.PowerUpLevel),
            Press("Price", model.GetLevelUpCost)),
        Line("Items and probes",
            Press("Reset items", () => Levers.ResetItems()),
            Press("Track probe", () => Levers.UpdateTrackRecord()),
            Press("Test users", () => Levers.GetTestUser())),
    ];

    /// <summary>
    /// The fever and loading buttons read no field and bypass the model, so the answer line keeps
    /// what an earlier press left there.
    /// </summary>
    private Widget[] Play() =>
    [
        Line("Play",
            Field("Speed", model.Speed),
            Press("Speed", model.SetSpeed),
            Field("FrameRate", model.FrameRate),
            Press("Frame rate", model.ChangeTargetFrame)),
        Line("Fever and loading",
            Press("Fever on", () => Levers.SetFeverMode(true)),
            Press("Fever off", () => Levers.SetFeverMode(false)),
            Press("Loading", Levers.StartLoadingAnimation),
            Press("Loaded", Levers.FinishLoadingAnimation)),
    ];

    /// <summary>
    /// Both companion buttons read the same field and end in friendsManager.AddNewFriend, one by
    /// way of TestManager and the other by way of Test. Shift takes a negative number, Count
    /// doesn't.
    /// </summary>
    private Widget[] Companions() =>
    [
        Line("Companion",
            Field("FriendKind", model.FriendKind),
            Press("Add, saving", () => model.WithFriendKind(Levers.AddNewFriend)),
            Press("Add", () => model.WithFriendKind(model.More.AddNewFriend))),
        Line("Ad wait",
            Field("AdKind", model.AdKind),
            Press("End wait", model.ResetAdsTime)),
        Line("Buff",
            Field("BuffKind", model.BuffKind),
            Field("BuffValue", model.BuffValue),
            Press("Buff", model.AddBuff)),
        Line("Name check",
            Field("PlayerName", model.PlayerName),
            Press("Validate", model.Validate)),
        Line("Sums",
            Field("Count", model.Count),
            Press("PowerUp", model.PowerUp),
            Field("Shift", model.Shift),
            Press("Rotate", model.Rotate)),
    ];

    /// <summary>
    /// TimerExpired turns true only when the countdown ends, so a timer halted by Stop still reads
    /// "Running or idle". The hold count first rises on the seventh check, 6 * 0.05 = 0.3 s after
    /// the press. The grid's height gives two rows of cells and a gap.
    /// </summary>
    private Widget[] Samples() =>
    [
        Line("Timer",
            Field("TimerSeconds", model.TimerSeconds),
            Press("Run", () => model.RunTimer(true)),
            Press("Stop", () => model.RunTimer(false)),
            Text(model.Timer.TimerExpired.Map(isOver => isOver ? "Run out" : "Running or idle"), TextStyle.Small)
                .Named("TimerState")),
        Line("Hold for 0.3 s",
            new HoldPad(model.Hold).Named("Hold").Sized(220, 84),
            Text(model.Hold.Actions.Map(count => $"{count}"), TextStyle.Strong).Named("HoldCount")),
        Line("Text tween", new TweenSample().Tall(120).Growing()),
        Line("Grid (R stamps, P adds, A keeps the screen)",
            new RecyclingGrid<TestGridItem>(model.Grid.Grid, (int)GridColumns, () => new GridCell())
                .Named("Grid")
                .Tall((2 * CellHeight) + Space.Small)
                .Growing()),
        Line("Last picture", Literal(Levers.LastScreenshot, TextStyle.Small).Named("Screenshot")),
    ];

    /// <summary>
    /// Build ties the labels to the cell's own two bindables, so UpdateViews shows another item
    /// without building anew. It must set both, or the former item's text would remain.
    /// </summary>
    private sealed class GridCell : ListRow<TestGridItem>
    {
        private readonly Bindable<string> title = new("");
        private readonly Bindable<string> subtitle = new("");

        public override void UpdateViews(TestGridItem model)
        {
            title.Set(model.Title);
            subtitle.Set(model.Subtitle);
        }

        protected override Widget Build() =>
            Column(Space.None,
                    Literal(title, TextStyle.Small.In(Theme.Gold)).Named("Title"),
                    Literal(subtitle, TextStyle.Hint, wraps: true).Named("Sub/Title"))
                .Skinned(Skin.Card)
                .Padded(Space.Tiny)
                .Tall(CellHeight)
                .Growing();
    }
}
