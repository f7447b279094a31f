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
    private static readonly Lazy<GameSources> Sources = new(() => GameSources.Compile(GameSources.GameRoot()));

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

    /// <summary>Each write that a screen could ask of a service, however it reaches the service, is caught.</summary>
    [Theory]
    [InlineData("ui/main/quest/UIQuestViewModel.cs", "QuestController.Instance.WriteBatches()", "QuestController")]
    [InlineData("ui/popup/friends/PopupFriendsInfoModel.cs", "ManagerController.Instance.friendsManager.WriteBatches()", "FriendsManager")]
    [InlineData("ui/main/skill/UISkillViewModel.cs", "ManagerController.Instance.currencyManager.Save()", "CurrencyManager")]
    [InlineData("track/popups/PopupFinishTrackGame.cs", "FirestoreBatchController.Instance.Commit()", "FirestoreBatchController")]
    public void A_screen_that_asks_a_service_to_write_is_caught(string file, string call, string service) =>
        Assert.Contains(
            Planted(file, $"internal static void PlantedWrite() => {call};", Directions.ScreenWrites),
            reach => reach.From.File == file && reach.Type == service);

    /// <summary>What a check finds in a copy of the game that has one more member, which must compile.</summary>
    private static List<Reach> Planted(string file, string member, Func<IEnumerable<Reach>, IEnumerable<Reach>> check)
    {
        var copy = Plant(file, member);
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

    /// <summary>A copy of the game's sources in which one file has one more member, declared last.</summary>
    private static string Plant(string file, string member)
    {
        var root = GameSources.GameRoot();
        var copy = Directory.CreateTempSubdirectory("blipdash-direction-").FullName;
        foreach (var path in GameSources.SourcePaths(root))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(root, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }

        var planted = Path.Combine(copy, file);
        var text = File.ReadAllText(planted);
        var lastBrace = text.LastIndexOf('}');
        var inserted = $"\n    {member}\n";
        File.WriteAllText(planted, text[..lastBrace] + inserted + text[lastBrace..]);
        return copy;
    }
}
