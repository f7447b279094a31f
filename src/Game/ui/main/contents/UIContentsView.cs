using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.MainScene;

/// <summary>The races and the dungeons, each on a card with its record and the way in.</summary>
internal sealed class UIContentsView(UIContentsViewModel model)
    : PanelShell(model, Icons.TabContents, MediumButtonContentsTitle)
{
    // Five tabs leave no room for pictures beside their captions.
    protected override bool TabsShowPictures => false;

    protected override Widget[] BuildTools() =>
        [IconButton(Icons.Question, Tone.Quiet, model.ClickInfo, ToolSize).Named("Info")];

    protected override PanelTab[] BuildTabs() =>
    [
        new("Races", MediumButtonContentTrack, Icons.Trophy, ListOf(
        [
            Section([model.Track], () => new TrackPointCard()),
            .. model.Track.Slots.Select(slot => Section([slot], () => new TrackCard())),
        ])),
        new("Dungeons", Dungeon, Icons.TabContents, ListOf(
            Section([model], () => new DelveCard()),
            Section([new ExploreEntry(model)], () => new ExploreCard()),
            Section([new CellarEntry(model)], () => new CellarCard()))),
        new("SoulGear", UIViewContentItemTitle, Icons.TabItems, ListOf(
            Section(model.SoulGear, () => new SoulGearRow()),
            Section([model.SkillSlots], () => new SkillSlotsRow()))),
        new("BossHunt", UIViewContentMapDungeonTitle, Icons.Boss, BossHunt()) { OpensAtEnd = true },
    ];

    /// <summary>The lands in the road's order, so that the one whose bosses are being fought comes last.</summary>
    private RecyclingList<MapDungeonItemModel> BossHunt()
    {
        var list = new RecyclingList<MapDungeonItemModel>(model.MapDungeonRows).Template(() => new MapDungeonRow());
        list.Padded(PagePadding).Named("BossHuntLands");
        return list;
    }
}
