/*
 * Lays out the main screen's display as stacked layers over a touch area that fills the field and
 * calls a summon when pressed. The layers keep no state of their own: what they show is bound to
 * sources in the model's property context, the delve's strip context and the fever timer, so it
 * follows those sources once built. Presses go to the model's method context, except on the tabs,
 * which show their panel directly. The model passes itself in from its constructor after both
 * contexts are set, which this view relies on.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The heads-up display: news above the fight, the skills below it, and the tabs at the bottom.</summary>
internal sealed class UIMainView(UIMainViewModel model) : View
{
    /// <summary>
    /// Width of the empty right-hand column in Overview. It holds nothing, but stops the growing
    /// headline from running under the side buttons, which are a separate layer over the same
    /// corner.
    /// </summary>
    private const float SideWidth = 236;
    /// <summary>
    /// Shared by the map and flag buttons on either side of the road's distance. Equal sizes keep
    /// the growing text between them centred in its row.
    /// </summary>
    private const float RoadButtonSize = 80;

    // Three running ad boosts side by side.
    private const float TalliesWidth = 276;

    /// <summary>
    /// Taller than the 52 of the message line beside it, which is why ChatTicker aligns its row
    /// across the centre.
    /// </summary>
    private const float ChatButtonSize = 72;

    /// <summary>
    /// Read by most of the builders below. Its sources change in the model's event handlers and
    /// tick, so this view only binds to them and never sets them.
    /// </summary>
    private UIMainViewPropertyContext Context => model.propertyContext;

    /// <summary>
    /// Belongs to the dungeon manager rather than to the model. Headline reads it while building,
    /// so the manager's instance has to exist by then. Its TopComponentsGameInfoActive value
    /// decides which strip stands at the top.
    /// </summary>
    private static ContentsStripContext Strip => DelveDungeonManager.Instance.Strip;

    /// <summary>
    /// The touch area comes first, so that the bars and buttons lie over it. The skill bar is
    /// raised by the dock's default height to clear the roster, chat and tabs, which share exactly
    /// that height, the roster taking what the other two leave. That bottom column shows only while
    /// the covered height is below the default: at 0 it is visible, and at exactly the default
    /// height it is hidden, leaving the place to the open panel.
    /// </summary>
    protected override Widget Build() =>
        Layers(
            new TouchArea(model.methodContext.ClickSpawnBlipdashner).Named("Field"),
            Column(Space.Tiny, new TopBar(Context, model.methodContext), Overview()).At(Align.Stretch, Align.Start),
            new SideButtons(model)
                .At(Align.End, Align.Start)
                .Inset(top: TopBar.BarHeight + Space.Small, right: Space.Small),
            new SkillBarView(model.Skills)
                .At(Align.Stretch, Align.End)
                .Inset(bottom: PanelDock.DefaultHeight + Space.Small),
            Column(Space.Small, new FriendsRosterView(model.Friends).Growing(), ChatTicker(), TabBar())
                .Tall(PanelDock.DefaultHeight)
                .At(Align.Stretch, Align.End)
                .ShownWhen(PanelDock.Instance.CoveredHeight.Map(height => height < PanelDock.DefaultHeight)));

    /// <summary>
    /// Combine calls this with both counts to make the text. Only a count above the cap is
    /// coloured: 10 of 10 stays plain, while 12 of 10 gives a scarlet 12 followed by a plain "/10".
    /// The cap can drop below the current count, so the excess is shown rather than clamped.
    /// </summary>
    private static string SummonText(ulong count, ulong cap) =>
        count > cap ? $"{RichText.Colored(Theme.Scarlet, $"{count}")}/{cap}" : $"{count}/{cap}";

    /// <summary>
    /// The pill is built once and stays in the layout, with its visibility following
    /// FeverModeActive. The caption is joined to the remaining time inside Map, so the whole text
    /// is made anew whenever the duration text changes.
    /// </summary>
    private static Flow Fever(FeverTime fever) =>
        Row(Space.Small,
                Icon(Icons.Fever, 56).Pulsing(0.2f, seconds: 0.5f),
                Text(fever.FeverTimeDurationText.Map(left => $"{UIMainViewFeverText.Text()} {left}"), TextStyle.Small))
            .Named("Fever")
            .Skinned(Skin.Pill)
            .Padded(Space.Medium, Space.Tiny)
            .At(Align.Start, Align.Center)
            .Inset(top: Space.Small)
            .ShownWhen(fever.FeverModeActive);

    /// <summary>
    /// For tabs without a distance to reach: the gate is constantly open and has no hint. The
    /// threshold of 0 is harmless, because the lock and its distance text are hidden while a gate
    /// is open. Tabs that do wait pass their own gate, whose lock text uses the same OpensAt as
    /// CheckBottomButtonOpen, so the distance promised is the one that opens the tab.
    /// </summary>
    private static Widget Tab<TPanel>(Sprite picture, UIViewLanguageType caption, Source<bool> hasDot)
        where TPanel : BottomPanel =>
        Tab<TPanel>(picture, caption, hasDot, new TabGate(true, false, Threshold: 0));

    // A locked tab shows a lock and the distance it opens at, and takes no press.
    private static Widget Tab<TPanel>(Sprite picture, UIViewLanguageType caption, Source<bool> hasDot, TabGate gate)
        where TPanel : BottomPanel =>
        Layers(
            new Button(
                    Tone.Quiet,
                    () => World.Current.Get<TPanel>().Show(),
                    Layers(
                        Column(Space.None, Icon(picture, 88), Text(caption.Text(), TextStyle.Tiny).Centered())
                            .Centered()
                            .ShownWhen(gate.IsOpen),
                        Column(Space.None,
                                Icon(Icons.Lock, 72),
                                Text(Formatters.DistanceText(UIMainViewPropertyContext.OpensAt(gate.Threshold)), TextStyle.Small).Centered())
                            .Centered()
                            .Named($"{caption}Lock")
                            .HiddenWhen(gate.IsOpen)))
                .EnabledWhen(gate.IsOpen)
                .Padded(Space.Tiny)
                .Tall(164)
                .Dotted(hasDot)
                .Named($"Open{caption}"),
            Icon(Icons.Hand, 84)
                .Bobbing(18, seconds: 0.7f)
                .Named($"{caption}Hint")
                .At(Align.End, Align.End)
                .Inset(right: -Space.Small)
                .ShownWhen(gate.HasHint))
            .Growing();

    /// <summary>
    /// The middle row has two fixed sides, tallies on the left and an empty spacer on the right,
    /// and the headline grows into what remains. Children align to the top, so a tall headline does
    /// not push the tallies down. The DPS figure is refreshed by the model on the frame after hits
    /// and also every seventh 0.1-second tick, about every 0.7 seconds, so it falls when hits stop.
    /// </summary>
    private Flow Overview() =>
        Column(Space.None,
                Row(Space.Small,
                    Text(DamagePerSecond.Text(), TextStyle.Small.In(Theme.Gold)),
                    Text(Context.DPS, TextStyle.Small).Named("DPS")),
                Row(Space.Tiny, Tallies().Wide(TalliesWidth), Headline().Growing(), Layers().Wide(SideWidth))
                    .AlignedAcross(Align.Start),
                Fever(GameDatabase.Instance.Fever))
            .Padded(Space.Small, Space.None);

    /// <summary>
    /// Reads 0/0 until LoadSummonCount first fills both counts. After that either count changing
    /// redraws the text, since the two sources are combined.
    /// </summary>
    private Flow Tallies() =>
        Column(Space.Small,
            Row(Space.Tiny,
                Icon(Icons.Runner, 56),
                Text(Context.CurrentSummonCount.Combine(Context.MaxSummonCount, SummonText), TextStyle.Strong)
                    .Named("Runners")),
            SkillBarView.TimerIcons(model.Skills.AdsBuffIconItem).Named("AdBuffs"));

    /// <summary>
    /// The first three children depend on one index, so at most one shows: 0 for the road, 1 for
    /// the delve, 2 for a timed run. The boss strip follows its own flag and can join any of them.
    /// The retry button needs three things at once: a retry on offer, no boss fight showing, and
    /// index 0. An offer made on the road therefore stays set during a fight or a delve but is
    /// hidden, and reappears afterwards. The delve strip has its own boss button.
    /// </summary>
    private Flow Headline() =>
        Column(Space.Tiny,
            Row(Space.Small,
                    IconButton(Icons.Map, Tone.Quiet, model.methodContext.ClickPopupMoveDistance, RoadButtonSize)
                        .Named("MoveDistance"),
                    Text(Context.Distance.Map(Formatters.DistanceText), TextStyle.Display)
                        .Centered()
                        .Named("Distance")
                        .Growing(),
                    IconButton(Icons.Flag, Tone.Quiet, model.methodContext.ClickDistancePath, RoadButtonSize)
                        .Named("DistancePath"))
                .AlignedAcross(Align.Center)
                .ShownWhen(Strip.TopComponentsGameInfoActive.Is(ContextEnumType.Index0)),
            new DelveStripView(Strip, model.methodContext)
                .Named("DelveStrip")
                .ShownWhen(Strip.TopComponentsGameInfoActive.Is(ContextEnumType.Index1)),
            new TimedRunStripView(Strip, model.methodContext)
                .Named("RunStrip")
                .ShownWhen(Strip.TopComponentsGameInfoActive.Is(ContextEnumType.Index2)),
            new BossStripView(model.BossStrip).Named("BossStrip").ShownWhen(Context.BossStageActive),
            PictureButton(Icons.Boss, ButtonBossSummon.Text(), Tone.Danger, model.methodContext.ClickBossStage)
                .Named("BossRetry")
                .Wide(380)
                .Pulsing(0.04f, seconds: 0.9f)
                .ShownWhen(Context.BossRetryButtonActive
                    .Combine(Context.BossStageActive, (retry, fighting) => retry && !fighting)
                    .Combine(Strip.TopComponentsGameInfoActive, (shown, info) => shown && info == ContextEnumType.Index0)));

    // The chat's button, and its latest line, which opens it too.
    private Flow ChatTicker() =>
        Row(Space.Small,
                IconButton(Icons.TabChat, Tone.Quiet, model.methodContext.ClickChat, ChatButtonSize)
                    .Named("OpenChat")
                    .ShownWhen(Context.ChatButtonActive),
                new Button(
                        Tone.Bare,
                        model.methodContext.ClickChat,
                        Row(Space.Small,
                                Icon(Context.ChatIcon, 48),
                                Text(Context.ChatRankText, TextStyle.Hint),
                                Literal(Context.ChatNameText, TextStyle.Hint.In(Theme.Gold)),
                                Literal(Context.ChatMessageText, TextStyle.Hint.In(Theme.White)))
                            .Skinned(Skin.Pill)
                            .Padded(Space.Medium, Space.None)
                            .Tall(52))
                    .Named("Chat")
                    .Growing()
                    .HiddenWhen(Context.ChatNameText.Is("")))
            .AlignedAcross(Align.Center)
            .Inset(left: Space.Medium, right: Space.Medium);

    // Many tabs share the width, so they stand side by side with small captions.
    private Flow TabBar() =>
        Row(Space.None,
                Tab<UISkillViewModel>(Icons.TabSkill, Skill, hasDot: false, new TabGate(
                    Context.SkillActive, Context.SkillTutorialActive, GameConstants.SkillDistanceThreshold)),
                Tab<UIPowerUpViewModel>(Icons.TabPowerUp, PowerUp, hasDot: false),
                Tab<UIFriendsViewModel>(
                    Icons.TabFriends,
                    Friends,
                    hasDot: false,
                    new TabGate(
                        Context.FriendsActive, Context.FriendsTutorialActive, GameConstants.FriendsDistanceThreshold)),
                Tab<UIContentsViewModel>(
                    Icons.TabContents,
                    Dungeon,
                    hasDot: false,
                    new TabGate(
                        Context.ContentsActive, Context.ContentsTutorialActive, GameConstants.ContentsDistanceThreshold)),
                Tab<UIItemViewModel>(Icons.TabItems, Item, hasDot: false),
                Tab<UIQuestViewModel>(Icons.TabQuest, Quest, Context.QuestNotificationBottom),
                Tab<UIShopViewModel>(Icons.TabShop, Shop, hasDot: false))
            .Skinned(new Skin(Theme.Ink))
            .Padded(Space.Tiny, Space.Small)
            .Blocking();

    /// <summary>Whether a tab may be opened, whether a hand points at it, and the distance it waits for.</summary>
    private sealed record TabGate(Source<bool> IsOpen, Source<bool> HasHint, ulong Threshold);
}
