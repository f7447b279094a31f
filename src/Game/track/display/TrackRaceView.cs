/*
 * Shows a race through bindings: OnCreated builds the widget tree once, and the texts, bars, icons
 * and overlays then follow the sources of the model, its Race and its Sequences. Hits, ScrollSteps
 * and PackStrikes act as signals here: a value above zero starts a short clip through Play, and
 * the number itself is not shown. Taps go back to the model or to its skills, so no rule of the
 * race is decided here. The loadout comes from ContentsGameController, whose slots are read
 * through GameStart.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Track;

/// <summary>
/// The race on the screen: the clock and the distance above, the stadium lane with its metre board, the obstacle at
/// the head and the pack, the loadout below, and the large summon button with the pause beside it. The intro, the
/// countdown and "Finish!" lie over it.
/// </summary>
internal sealed class TrackRaceView(TrackUIMainViewModel model) : Widget
{
    private const float StandsHeight = 96;
    private const int Flags = 6;
    private const float ObstacleSize = 260;
    private const float SummonHeight = 200;
    private const float BarWidth = 360;
    /// <summary>
    /// With two runners the icons at places 0 and 1 show and the one at place 2 stays hidden; a
    /// larger pack still shows three, and the text below them gives the full count.
    /// </summary>
    private const int PackShown = 3;
    /// <summary>
    /// Topple uses this too: a felled obstacle slides three times as far, 42, so a change here
    /// moves both the hit and the fall.
    /// </summary>
    private const float RecoilDistance = 14;
    /// <summary>
    /// Equal to TrackObstacle.FlashSeconds but not taken from it, so changing one leaves the other
    /// as it was.
    /// </summary>
    private const float HitSeconds = 0.12f;
    private const float FlashOpacity = 0.55f;
    private const float ToppleDegrees = 80;
    private const float SkillButtonSize = 88;
    private const float StrikeDistance = 36;
    private const float StrikeSeconds = 0.2f;
    private const float StrikeDegrees = 8;

    protected override void OnCreated()
    {
        // The overlays come second so that they lie over the race. The lane and the overlays are
        // separate layers, so a banner that appears does not shift the column, in which the lane
        // takes the height the other rows leave.
        Add(Layers(
            Column(Space.Medium, Top(), Lane().Growing(), Loadout(), SkillBar(), Controls()).Padded(Space.Large),
            Overlays()));
    }

    private static Color LaneColor => Theme.Salmon;

    private Widget Top() =>
        Box(Skin.Panel,
            Column(Space.Small,
                Row(Space.Medium,
                        Text(model.DistanceText, TextStyle.Title).Named("Distance").Growing(),
                        Text(model.TimerText, TextStyle.Display).Named("Timer"),
                        Text(model.DpsText, TextStyle.Strong).RightAligned().Named("Dps").Growing())
                    .AlignedAcross(Align.Center),
                Row(Space.Large, [.. model.PodiumTexts.Select(Podium)]).Centered()))
            .Padded(Space.Medium);

    /// <summary>
    /// The place counts from zero, for the trophy icon as well, while the widget's name counts from
    /// one: place 0 is named Podium1.
    /// </summary>
    private static Widget Podium(string distance, int place) =>
        Row(Space.Small,
            Icon(SpritesController.Instance.GetTrophyIcon(place), Sizes.NoteIcon),
            Text(distance, TextStyle.Strong).Named($"Podium{place + 1}"));

    // A stadium: the stands above, then the lane with its white lines, where the pack meets the head obstacle.
    private Widget Lane()
    {
        var head = model.Race.Head;
        // The clip hangs on the count of hits and not on the hit points, and a count of 0 means
        // there is no hit to show yet.
        var obstacle = Icon(head.Map(ObstacleIcon), ObstacleSize)
            .Named("Obstacle")
            .Bound(model.Race.Hits, (icon, hits) =>
            {
                if (hits > 0)
                {
                    Play(icon, Recoil(icon));
                }
            });
        // A separate icon, so that the fall can play out while the next head already stands there.
        // It starts at alpha 0 and Topple fades it to 0 again, so it is seen only during the fall.
        // Its picture is that of the current head, which suits the felled one because an
        // obstacle's type depends on the course alone.
        var fallen = Icon(head.Map(ObstacleIcon), ObstacleSize)
            .Named("Fallen")
            .With(icon => icon.Alpha = 0)
            .Bound(model.Race.ScrollSteps, (icon, steps) =>
            {
                if (steps > 0)
                {
                    Play(icon, Topple(icon));
                }
            });
        var fight = Column(Space.Medium,
                Spacer(),
                Row(Space.Large,
                        Pack(),
                        Spacer(),
                        Column(Space.Small,
                            ProgressBar(model.Race.HeadHitPoints, Theme.Red).Wide(BarWidth).Named("ObstacleHp"),
                            Layers(obstacle.Bobbing(6, 0.8f), fallen)))
                    .AlignedAcross(Align.End))
            .Padded(Space.Large);
        // The lines widget adds the board as its own child and sets its offset at each draw, so
        // the board must not be placed anywhere else in this layout.
        var lines = new TrackLaneLines(model.Race, MetreBoard()).Padded(Space.Large).Named("LaneLines");
        // The lane clips its children because the dashes start up to one step left of the lines
        // widget and can run past its right edge. The fight lies over the lines.
        return Column(Space.None,
            Box(Skin.Tile(Theme.PanelLight), Row(Space.Large, [.. Enumerable.Range(0, Flags).Select(Flag)]).Centered())
                .Padded(Space.Small)
                .Tall(StandsHeight),
            Box(Skin.Tile(LaneColor), Layers(lines, fight))
                .With(lane => lane.ClipsChildren = true)
                .Growing());
    }

    /// <summary>
    /// The second value runs from 0.6 for the first flag to 1.1 for the sixth, so the flags do not
    /// all bob alike.
    /// </summary>
    private static Widget Flag(int index) =>
        Icon(Icons.Flag, Sizes.DetailIcon).Bobbing(4, 0.6f + (0.1f * index));

    // A board beside the lane at every tenth metre, the next one ahead.
    private Widget MetreBoard() =>
        Box(Skin.Card,
                Text(model.Race.Distance.Map(distance => Util.DistanceTextFormat(NextBoard(distance))), TextStyle.Body)
                    .Centered()
                    .Named("MetreBoard"))
            .Padded(Space.Small)
            .Wide(260);

    // The runners lunge at the head obstacle together at each strike of the pack.
    private Widget Pack() =>
        Column(Space.Small,
            Row(Space.Small, [.. Enumerable.Range(0, PackShown).Select(RunnerIcon)])
                .Tall(Sizes.Tile)
                .Named("Pack")
                .Bound(model.Race.PackStrikes, (pack, strikes) =>
                {
                    if (strikes > 0)
                    {
                        Play(pack, Strike(pack));
                    }
                }),
            Text(model.Runners.Combine(model.RunnerCap, (count, cap) => $"{count}/{cap}"), TextStyle.Strong)
                .Named("Runners"));

    // The pack shows up to three of its runners, each as it drops in.
    private Widget RunnerIcon(int place) =>
        Icon(Icons.Runner, Sizes.Tile)
            .Bobbing(10, 0.5f)
            .PoppingIn()
            .ShownWhen(model.RunnerCount.Map(count => count > (ulong)place));

    private Widget Loadout()
    {
        var loadout = ContentsGameController.Instance;
        return Box(Skin.Well,
                Column(Space.Small,
                    LoadoutRow(loadout, ContentsGameController.Top),
                    LoadoutRow(loadout, ContentsGameController.Bottom)))
            .Padded(Space.Small);
    }

    /// <summary>
    /// One friend slot, then one slot for each value of ItemType. A new item type therefore widens
    /// both rows, and the loadout needs an entry for it at both places.
    /// </summary>
    private Widget LoadoutRow(ContentsGameController loadout, int place) =>
        Row(Space.Small,
                [
                    FriendSlot(loadout, place),
                    .. System.Enum.GetValues<ItemType>().Select(kind => ItemSlot(loadout, kind, place)),
                ])
            .Centered();

    private Widget FriendSlot(ContentsGameController loadout, int place)
    {
        // The value of GameStart is ignored; it only decides when the slot is read. A change to
        // the loadout at another moment does not reach the icon by itself.
        var friend = model.GameStart.Map(_ => loadout.selectedFriend[place]);
        var icon = friend.Map(record => record is null
            ? SpritesController.Instance.frameQuestionIcon
            : SpritesController.Instance.GetOpenedFriendIcon(record.grade, record.type));
        // An empty slot and a friend of Grade6 get a constant 0, so their bar stays empty. For
        // others Follow ties the bar to the timer of that friend's type, and ties it anew when the
        // slot's friend changes.
        var timer = friend.Follow(record => record is null || record.grade == FriendsGradeType.Grade6
            ? (Source<float>)0f
            : model.FriendTimer(record.type));
        return Column(Space.Small,
            IconTile(icon, Theme.Sky, Sizes.SmallTile),
            ProgressBar(timer, Theme.Mint).Wide(Sizes.SmallTile).Named($"FriendTimer{place}"));
    }

    private Widget ItemSlot(ContentsGameController loadout, ItemType kind, int place)
    {
        // Read through GameStart like the friend slot; a slot without a record shows the empty
        // icon of its own kind.
        var icon = model.GameStart.Map(_ => loadout.item[kind][place] is { } record
            ? SpritesController.Instance.GetOpenedItemIcon(kind, record.index)
            : SpritesController.Instance.GetItemEmptyIcon(kind));
        return IconTile(icon, Theme.Lilac, Sizes.SmallTile);
    }

    // The running skills' timers over the buttons of the race's skill slots.
    private Widget SkillBar()
    {
        var skills = model.Skills;
        // Whether the bar shows is settled once, from the number of skill buttons as the view is
        // built, and the row of buttons is made from that same list at that moment.
        return Column(Space.Tiny,
                SkillBarView.TimerIcons(skills.SkillIconItem).Named("SkillTimers"),
                Row(Space.Tiny, [.. skills.SkillButtonItem.Select(button =>
                        SkillBarView.SkillButton(button, () => skills.ClickUseSkill(button))
                            .Sized(SkillButtonSize, SkillButtonSize))])
                    .Centered())
            .ShownWhen(new Bindable<bool>(skills.SkillButtonItem.Count > 0));
    }

    /// <summary>
    /// The pause button takes the summon button's height as its size, so the two stay level when
    /// that constant changes.
    /// </summary>
    private Widget Controls() =>
        Row(Space.Medium,
            TextButton(TrackSummonButton.Text(), Tone.Buy, model.ClickSummon)
                .Named("Summon")
                .Tall(SummonHeight)
                .Growing(),
            IconButton(Icons.Pause, Tone.Quiet, model.ClickPause, SummonHeight).Named("Pause"));

    private Widget Overlays()
    {
        var sequences = model.Sequences;
        // The course is read once here, so the intro keeps the title of the course the race had
        // when the view was built.
        var title = TrackConstants.PopupTrackLeaderboardTitle[model.Race.Course].Text();
        // Each banner has its own condition and none excludes another; if two hold at once, the
        // later one lies on top. The countdown's text would read 0 at its end, but its banner is
        // hidden from that value on.
        return Layers(
            Banner(Text(title, TextStyle.Display).Centered().Named("Intro")).ShownWhen(sequences.IntroActive),
            Banner(Text(sequences.Countdown.Map(count => $"{count}"), TextStyle.Display).Centered().Named("Countdown"))
                .ShownWhen(sequences.Countdown.Map(count => count > 0)),
            Banner(Column(Space.Medium,
                    Text(TrackFinishText.Text(), TextStyle.Display).Centered().Named("Finish"),
                    Waiting(TrackResultWaiting.Text())))
                .ShownWhen(sequences.FinishActive));
    }

    private static Widget Banner(Widget content) =>
        Box(Skin.Panel, content.PoppingIn()).Padded(Space.Large).At(Align.Center, Align.Center);

    // A hit flashes the obstacle pale and knocks it back a little.
    private static Clip Recoil(Visual icon) =>
        new Clip()
            .Slide(icon, Vector2.Zero, new Vector2(RecoilDistance, 0), HitSeconds, Ease.ThereAndBack)
            .Together()
            .Fade(icon, 1, FlashOpacity, HitSeconds, Ease.ThereAndBack);

    /// <summary>
    /// Slides 36 forward and 12 up with a tilt of 8 degrees, and returns to rest by its easing, so
    /// the next strike starts from the same place.
    /// </summary>
    private static Clip Strike(Visual pack) =>
        new Clip()
            .Slide(pack, Vector2.Zero, new Vector2(StrikeDistance, -StrikeDistance / 3), StrikeSeconds, Ease.ThereAndBack)
            .Together()
            .Turn(pack, 0, StrikeDegrees, StrikeSeconds, Ease.ThereAndBack);

    // The felled one tips over backwards and fades as the next one stands in its place.
    private static Clip Topple(Visual icon) =>
        new Clip()
            .Turn(icon, 0, ToppleDegrees, (float)TrackObstacle.ToppleSeconds, Ease.InQuad)
            .Together()
            .Slide(icon, Vector2.Zero, new Vector2(RecoilDistance * 3, ObstacleSize / 4), TrackObstacle.ToppleSeconds)
            .Together()
            .Fade(icon, 1, 0, TrackObstacle.ToppleSeconds);

    // Each clip plays once on the race's own time, so that a frozen race freezes it too.
    private static void Play(Widget icon, Clip clip) => icon.Start(new ClipPlayer(clip, Timeline.Scaled));

    /// <summary>
    /// Index 1 is the hurdle's sprite and index 0 the cone's. With no head obstacle the type is
    /// null, which also falls to index 0, so the icon has a picture in every case.
    /// </summary>
    private static Sprite ObstacleIcon(TrackObstacle? obstacle) =>
        SpritesController.Instance.contentTrackObjectIcon[obstacle?.Type is TrackObjectType.Huddle ? 1 : 0];

    /// <summary>
    /// At 37 the next board is 40, and at 40 it is already 50, since StepsToBoard gives 10 and not
    /// 0 on a full ten. The label must use the same function as the board's position, or the two
    /// would disagree.
    /// </summary>
    private static ulong NextBoard(ulong distance) => distance + TrackLaneLines.StepsToBoard(distance);
}
