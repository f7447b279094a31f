using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Kelvanto.Tests.Structure;

/// <summary>
/// Reads every type that the game's sources name, and checks that each use looks down: a type reaches only types of
/// its own rank or below, and those above it only through the doors. The records hold state, the services rule, the
/// field raises events, and the screens bind to all of them; the developer tools are reached from nothing.
/// </summary>
public sealed class FolderDirectionTests
{
    private const string Scheduler = "public void SaveToFirestoreScheduler(float delay) => save.WriteAfter(delay);";
    private const string FriendsFlush = "public void InitializeUpdateFriends() => save.WriteIfMarked();";
    private const string ConditionalFlush = "public void Begin(ItemType kind) { if (IsOpened(kind, 0)) { save.WriteAfter(0.1f); } }";
    private const string Friends = "ManagerController.Instance.friendsManager";
    private const string Items = "ManagerController.Instance.itemManager";
    private const string Players = "ManagerController.Instance.playerManager";

    private static readonly Lazy<GameSources> Sources = new(() => GameSources.Compile(GameSources.GameRoot()));

    /// <summary>The file of each service that a plant gives a member.</summary>
    private static readonly Dictionary<string, string> ServiceFiles = new()
    {
        ["RelicsController"] = "progression/relics/RelicsController.cs",
        ["FriendsManager"] = "progression/friends/FriendsManager.cs",
        ["ItemManager"] = "progression/items/ItemManager.cs",
        ["PlayerManager"] = "progression/player/PlayerManager.cs",
    };

    [Fact]
    public void The_game_compiles_as_the_test_reads_it() =>
        Assert.True(Sources.Value.Errors.Count == 0, string.Join('\n', Sources.Value.Errors));

    [Fact]
    public void Every_use_in_the_game_looks_down()
    {
        var upward = Directions.Upward(Sources.Value.Reaches)
            .Select(reach => reach.Describe())
            .Distinct()
            .ToList();

        Assert.True(upward.Count == 0, $"{upward.Count} uses reach too far:\n{string.Join('\n', upward)}");
    }

    [Fact]
    public void Every_folder_of_the_game_has_a_rank()
    {
        var unranked = Sources.Value.Files.Where(file => Directions.FolderRank(file) is null).ToList();

        Assert.True(unranked.Count == 0, $"Files in no ranked folder:\n{string.Join('\n', unranked)}");
    }

    [Fact]
    public void No_screen_asks_a_service_to_write()
    {
        var writes = Directions.ScreenWrites(Sources.Value.Reaches)
            .Select(reach => $"{reach.Describe()} to call {reach.Method}")
            .ToList();

        Assert.True(writes.Count == 0, $"{writes.Count} screens ask for a write:\n{string.Join('\n', writes)}");
    }

    /// <summary>Each use that a careless change could add, planted in a copy of the game, is caught.</summary>
    [Theory]
    [InlineData("progression/player/PlayerManager.cs", "UIPowerUpViewModel", "a manager reaching a panel")]
    [InlineData("track/race/TrackGameController.cs", "UIMainViewModel", "the race reaching the main display")]
    [InlineData("data/player/PlayerData.cs", "TrackBoardTab", "a record reaching a screen's enum")]
    [InlineData("data/player/PlayerData.cs", "DeveloperPanel", "a record reaching the developer panel")]
    public void A_use_that_reaches_too_far_is_caught(string file, string type, string what)
    {
        var member = $"internal static string PlantedReach() => typeof(global::{GameSources.FullNameOf(type)}).Name;";

        Assert.Contains(Planted(file, member, Directions.Upward), reach => reach.From.File == file && reach.Type == type);
        Assert.NotEmpty(what);
    }

    /// <summary>
    /// Each write that a screen could ask of a service, however it reaches the service and whatever the member is
    /// called, is caught. Where the service no longer has the member, it is planted there too.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenWrites))]
    public void A_screen_that_asks_a_service_to_write_is_caught(string file, string call, string service, string? member)
    {
        var screen = (file, $"internal static void PlantedWrite() => {call};");
        (string, string)[] plants = member is null ? [screen] : [screen, (ServiceFiles[service], member)];

        Assert.Contains(Planted(plants, Directions.ScreenWrites), reach => reach.From.File == file && reach.Type == service);
    }

    /// <summary>A screen, the call it plants, the service called, and the member that the service is given, if any.</summary>
    public static TheoryData<string, string, string, string?> ScreenWrites => new()
    {
        { "ui/main/quest/UIQuestViewModel.cs", "QuestController.Instance.WriteBatches()", "QuestController", null },
        { "ui/popup/friends/PopupFriendsInfoModel.cs", "ManagerController.Instance.friendsManager.WriteBatches()", "FriendsManager", null },
        { "ui/main/skill/UISkillViewModel.cs", "ManagerController.Instance.currencyManager.Save()", "CurrencyManager", null },
        { "track/popups/PopupFinishTrackGame.cs", "FirestoreBatchController.Instance.Commit()", "FirestoreBatchController", null },
        { "ui/popup/reveal/RelicReveal.cs", "RelicsController.Instance.SaveToFirestoreScheduler(0.1f)", "RelicsController", Scheduler },
        { "ui/popup/reveal/CompanionReveal.cs", "World.Current.Get<FriendsManager>().SaveToFirestoreScheduler(0.1f)", "FriendsManager", Scheduler },
        { "ui/popup/reveal/ItemReveal.cs", "World.Current.Get<ItemManager>().SaveToFirestoreScheduler(0.1f)", "ItemManager", Scheduler },
        { "ui/main/powerup/UIPowerUpViewModel.cs", $"{Players}.SaveToFirestoreScheduler(0.1f)", "PlayerManager", Scheduler },
        { "ui/popup/friends/PopupFriendsInfoModel.cs", $"{Friends}.InitializeUpdateFriends()", "FriendsManager", FriendsFlush },
        { "ui/main/friends/FriendsSearchContext.cs", $"{Friends}.InitializeUpdateFriends()", "FriendsManager", FriendsFlush },
        { "ui/main/items/ItemCell.cs", $"{Items}.InitializeUpdate()", "ItemManager", "public void InitializeUpdate() => save.WriteIfMarked();" },
        { "ui/popup/profile/PopupSelectPlayerIconModel.cs", $"{Players}.StoreIcon()", "PlayerManager", "public void StoreIcon() => save.WriteIfMarked();" },
        { "ui/main/items/ItemCell.cs", $"{Items}.Begin(ItemType.Sword)", "ItemManager", ConditionalFlush },
    };

    /// <summary>An action that also stores is the service's own business, and is not caught.</summary>
    [Fact]
    public void A_screen_that_calls_an_action_which_stores_is_not_caught()
    {
        const string Screen = "ui/main/items/ItemCell.cs";
        (string, string)[] plants =
        [
            (Screen, $"internal static void PlantedWrite() => {Items}.UpdateCount(ItemType.Sword);"),
            (ServiceFiles["ItemManager"], "public void UpdateCount(ItemType kind) { GetData(kind, 0).count.Value++; save.Write(); }"),
        ];

        Assert.DoesNotContain(Planted(plants, Directions.ScreenWrites), reach => reach.From.File == Screen);
    }

    /// <summary>What a check finds in a copy of the game that has one more member, which must compile.</summary>
    private static List<Reach> Planted(string file, string member, Func<IEnumerable<Reach>, IEnumerable<Reach>> check) =>
        Planted([(file, member)], check);

    /// <summary>What a check finds in a copy of the game in which files have one more member each, which must compile.</summary>
    private static List<Reach> Planted((string File, string Member)[] plants, Func<IEnumerable<Reach>, IEnumerable<Reach>> check)
    {
        var copy = Plant(plants);
        try
        {
            var planted = GameSources.Compile(copy);

            Assert.True(planted.Errors.Count == 0, string.Join('\n', planted.Errors));
            return [.. check(planted.Reaches)];
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>A copy of the game's sources in which each planted file has one more member, declared last.</summary>
    private static string Plant((string File, string Member)[] plants)
    {
        var root = GameSources.GameRoot();
        var copy = Directory.CreateTempSubdirectory("blipdash-direction-").FullName;
        foreach (var path in GameSources.SourcePaths(root))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(root, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }

        foreach (var (file, member) in plants)
        {
            var planted = Path.Combine(copy, file);
            var text = File.ReadAllText(planted);
            var lastBrace = text.LastIndexOf('}');
            var inserted = $"\n    {member}\n";
            File.WriteAllText(planted, text[..lastBrace] + inserted + text[lastBrace..]);
        }

        return copy;
    }
}
