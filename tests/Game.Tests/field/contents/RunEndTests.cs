using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Field.Contents;

/// <summary>
/// Each run is played to its end, and the game is killed, or quit, at every tenth of a second from the end to the
/// close of its result, while its banners and its result stand and as it is pressed through. Whenever it ends, what
/// the run earned is there after the reload, whole and once: on the embedded store and over a server.
/// </summary>
public sealed class RunEndTests
{
    private const double Tenth = 0.1;

    public enum Ending
    {
        Kill,
        Quit,
    }

    private static readonly Dictionary<string, Func<Dungeon>> Dungeons = new()
    {
        ["Cellar"] = () => new CellarDungeon(),
        ["Explore"] = () => new ExploreDungeon(),
        ["BossHunt"] = () => new BossHuntDungeon(),
        ["Delve"] = () => new DelveDungeon(),
    };

    public static TheoryData<string, Ending, bool> Runs()
    {
        var runs = new TheoryData<string, Ending, bool>();
        foreach (var run in Dungeons.Keys)
        {
            foreach (var ending in System.Enum.GetValues<Ending>())
            {
                runs.Add(run, ending, false);
                runs.Add(run, ending, true);
            }
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void What_a_run_earned_is_kept_whole_and_once_whenever_the_game_ends_after_it(
        string run, Ending ending, bool onServer)
    {
        var dungeon = Dungeons[run]();
        using var local = new LocalServer(onServer);
        using var game = Play.AsNewGuest(local.Players(new PlayOptions { Seed = 0 }));
        var span = PlayThrough(game, dungeon);
        Assert.InRange(span, 1, 20);

        for (var at = 0.0; at <= span + Tenth; at += Tenth)
        {
            dungeon.Prepare(game);
            dungeon.PlayToEnd(game);
            var expected = dungeon.Before + dungeon.Earned(game);
            PlayOn(game, dungeon, at);
            if (ending == Ending.Kill)
            {
                game.KillAndRestart();
            }
            else
            {
                game.Restart();
            }

            var held = Holdings.Of(game);
            var store = onServer ? "on a server" : "embedded";
            var said = $"{run} {store}, {ending} {at:0.0} s after its end: {expected} held as {held}";
            Assert.True(expected.Counts == held.Counts, said);
            Assert.True(held.Gold >= expected.Gold && held.ItemStones >= expected.ItemStones, said);
        }
    }

    // The seconds from the run's end to its result's close, pressed through as a player would.
    private static double PlayThrough(Play game, Dungeon dungeon)
    {
        dungeon.Prepare(game);
        dungeon.PlayToEnd(game);
        var waited = 0.0;
        for (; !dungeon.IsClosed(game); waited += Play.FrameSeconds)
        {
            Assert.True(waited < 30, $"The {dungeon} did not close.");
            dungeon.Press(game);
            game.Step();
        }

        return waited;
    }

    private static void PlayOn(Play game, Dungeon dungeon, double seconds)
    {
        for (var waited = 0.0; waited < seconds - 1e-6; waited += Play.FrameSeconds)
        {
            dungeon.Press(game);
            game.Step();
        }
    }

    /// <summary>
    /// What the runs pay into: the counts, which must match exactly, and the gold and stones, which kills add to.
    /// </summary>
    private sealed record Holdings(Counts Counts, BigInteger Gold, ulong ItemStones)
    {
        public static Holdings Of(Play game)
        {
            var cellar = PalaceCellarManager.Data;
            return new Holdings(
                new Counts(
                    cellar.SoulStone,
                    cellar.EpicSoulStone,
                    game.Database.GoldKey,
                    cellar.Completed,
                    game.Balance(CurrencyDataType.Ruby),
                    game.Balance(CurrencyDataType.Sapphire),
                    game.Database.mapDungeonCompleted,
                    game.Database.delveDistance),
                game.Managers.currencyManager.GetGold(),
                game.Balance(CurrencyDataType.ItemStone));
        }

        public static Holdings operator +(Holdings held, Holdings earned) => new(
            held.Counts + earned.Counts, held.Gold + earned.Gold, held.ItemStones + earned.ItemStones);
    }

    private sealed record Counts(
        ulong SoulStones,
        ulong EpicSoulStones,
        ulong GoldKeys,
        ulong CellarLevels,
        ulong Rubies,
        ulong Sapphires,
        int HuntedBosses,
        ulong DelveRecord)
    {
        public static Counts None { get; } = new(0, 0, 0, 0, 0, 0, 0, 0);

        public static Counts operator +(Counts a, Counts b) => new(
            a.SoulStones + b.SoulStones,
            a.EpicSoulStones + b.EpicSoulStones,
            a.GoldKeys + b.GoldKeys,
            a.CellarLevels + b.CellarLevels,
            a.Rubies + b.Rubies,
            a.Sapphires + b.Sapphires,
            a.HuntedBosses + b.HuntedBosses,
            a.DelveRecord + b.DelveRecord);
    }

    private abstract class Dungeon
    {
        /// <summary>What was held as the run began, stored by its start.</summary>
        public Holdings Before { get; protected set; } = new(Counts.None, 0, 0);

        /// <summary>Starts the game again with the dungeon's records as a run needs them.</summary>
        public abstract void Prepare(Play game);

        /// <summary>Plays the run up to the blow that ends it, that blow included.</summary>
        public abstract void PlayToEnd(Play game);

        /// <summary>What the run paid as it ended, by its own record.</summary>
        public abstract Holdings Earned(Play game);

        /// <summary>Presses the result's button if it is ready, as a player who reads it would.</summary>
        public abstract void Press(Play game);

        public abstract bool IsClosed(Play game);

        protected static bool IsOpen(Play game, string popup) => game.Managers.popupManager.IsOpen(popup);

        protected static void PressIfReady(Play game, string button) => game.Screen.TryPress(button);
    }

    // The boss falls under CLEAR, then FINISH, then the result's two presses; a hidden entry's boss falls alone.
    private sealed class CellarDungeon : Dungeon
    {
        private const string Result = "Main.PalaceCellarDungeonResult";
        private const string HiddenResult = "Main.PalaceCellarHiddenDungeonResult";

        private static PalaceCellarManager Cellar => PalaceCellarManager.Instance;

        public override void Prepare(Play game) => game.Restart(() =>
        {
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.DelveDistance), 4_000);
            var record = game.InfoPath(FirestoreUserDocType.PalaceCellarDungeon);
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.TryRemainCount), 5);
            game.Operator.Update(record, nameof(FirestorePalaceCellarContents.Completed), 0);
        });

        public override void PlayToEnd(Play game)
        {
            game.EnterCellar();
            PressIfReady(game, "Main.PalaceCellarDungeonRoll/Start");
            game.WaitUntil(() => Cellar.GameStatus == ContentsGameStatus.Playing);
            Before = Holdings.Of(game);
            if (Cellar.gameContentsType == GameContentsEnum.PalaceCellar)
            {
                for (var kill = 0; kill < 120; kill++)
                {
                    game.KillFront();
                }
            }

            game.KillBoss();
            Assert.NotNull(Cellar.Result);
        }

        public override Holdings Earned(Play game)
        {
            var result = Cellar.Result!;
            ulong Whole(PalaceCellarRewardType type) => (ulong)result.Total(type);
            return new Holdings(
                Counts.None with
                {
                    SoulStones = Whole(PalaceCellarRewardType.SoulStone),
                    EpicSoulStones = Whole(PalaceCellarRewardType.EpicSoulStone),
                    GoldKeys = Whole(PalaceCellarRewardType.GoldKey),
                    CellarLevels = result.IsLevelCleared ? 1ul : 0,
                },
                result.Total(PalaceCellarRewardType.Gold),
                Whole(PalaceCellarRewardType.ItemStone));
        }

        public override void Press(Play game)
        {
            PressIfReady(game, $"{Result}/Open");
            PressIfReady(game, $"{HiddenResult}/Finish");
        }

        public override bool IsClosed(Play game) =>
            !IsOpen(game, Result) && !IsOpen(game, HiddenResult) && Cellar.GameStatus == ContentsGameStatus.None;
    }

    // The last of the 250 kills ends it under FINISH; its result opens the chests and then leaves.
    private sealed class ExploreDungeon : Dungeon
    {
        private const string Result = "Main.DelveDungeonResult";

        private static DelveExploreManager Explore => DelveExploreManager.Instance;

        public override void Prepare(Play game) => game.Restart(() =>
        {
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.DelveDistance), 4_000);
            game.Operator.Update(
                game.InfoPath(FirestoreUserDocType.DelveDungeon), nameof(FirestoreDailyContents.TryRemainCount), 5);
        });

        public override void PlayToEnd(Play game)
        {
            game.EnterExplore(depthButton: 0);
            Before = Holdings.Of(game);
            for (var kill = 0; kill < GameContents.DelveExploreMaxMonsterCount; kill++)
            {
                game.KillFront();
            }

            Assert.NotNull(Explore.Result);
        }

        public override Holdings Earned(Play game)
        {
            var pot = Explore.Result!.Pot;
            return new Holdings(
                Counts.None with
                {
                    Rubies = (ulong)pot[CurrencyDataType.Ruby],
                    Sapphires = (ulong)pot[CurrencyDataType.Sapphire],
                },
                pot[CurrencyDataType.Gold],
                (ulong)pot[CurrencyDataType.ItemStone]);
        }

        public override void Press(Play game) => PressIfReady(game, $"{Result}/Open");

        public override bool IsClosed(Play game) =>
            !IsOpen(game, Result) && Explore.gameStatus == ContentsGameStatus.None;
    }

    // The boss falls under the victory banner, and its reward stands until its button takes the field home.
    private sealed class BossHuntDungeon : Dungeon
    {
        private const string Reward = "Main.MapDungeonReward";

        public override void Prepare(Play game) => game.Restart(() =>
        {
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.Distance), 600);
            game.Operator.Update(game.UserPath, nameof(FirestoreUserFormat.MapDungeonCompleted), 0);
        });

        public override void PlayToEnd(Play game)
        {
            game.OpenPanel<UIContentsViewModel>();
            game.Screen.Press("Contents/TabBossHunt");
            game.Screen.Press("HuntStart");
            game.Screen.Press("Main.MapDungeon/Start");
            game.WaitUntil(() => GameController.Instance.bossMonster?.Fight is { startBossTimer: true });
            Before = Holdings.Of(game);
            game.KillBoss();
        }

        // The forest's first boss: 100 rubies and a fifth as many sapphires.
        public override Holdings Earned(Play game) =>
            new(Counts.None with { Rubies = 100, Sapphires = 20, HuntedBosses = 1 }, 0, 0);

        public override void Press(Play game) => PressIfReady(game, $"{Reward}/Confirm");

        public override bool IsClosed(Play game) => !IsOpen(game, Reward) && game.Database.Play.IsRunning;
    }

    // The boss at 3,900 m falls under CLEAR, and the delve goes on past it: the record is what the run earns.
    private sealed class DelveDungeon : Dungeon
    {
        private static DelveDungeonManager Delve => DelveDungeonManager.Instance;

        public override void Prepare(Play game) => game.RestartAtDepth(3_899);

        public override void PlayToEnd(Play game)
        {
            game.EnterDelve();
            game.KillFront();
            Before = Holdings.Of(game);
            game.KillBoss();
            Assert.Equal(3_901ul, game.Database.delveDistance);
        }

        public override Holdings Earned(Play game) => new(Counts.None with { DelveRecord = 1 }, 0, 0);

        public override void Press(Play game)
        {
        }

        public override bool IsClosed(Play game) =>
            game.Database.stageChangeLock == GameLockType.None && Delve.distance == 3_901 && game.Database.Play.IsRunning;
    }
}
