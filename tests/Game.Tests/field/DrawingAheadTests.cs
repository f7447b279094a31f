/*
 * Compares the drawings that the display announces through DrawingExpected with those that the
 * field goes on to use. Remember collects the announcements in the expected set, and FieldShownFor
 * collects sprite, part and scale from real draw commands in the same shape, so the two can be
 * subtracted. The listener has to be attached before the loading or the fight that makes the
 * announcements.
 */
namespace Kelvanto.Tests.Field;

/// <summary>The host hears of the field's drawings while the player waits, at the sizes that it shows them.</summary>
public sealed class DrawingAheadTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 3);
    private readonly HashSet<(Sprite Sprite, int Part, float Scale)> expected = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_loading_scene_expects_the_runners_companions_and_land_that_the_field_shows_first()
    {
        // Takes every seventh type from index 3 on (3, 10, 17 and so forth), a spread of
        // companions without the cost of meeting them all.
        game.Meet(System.Enum.GetValues<FriendsType>().Where((_, index) => index % 7 == 3));
        game.Quit();
        game.Launch();
        game.World.Display.DrawingExpected += Remember;

        game.EnterMainScene();
        var shown = FieldShownFor(seconds: 6);

        Assert.Contains(shown, sprite => sprite.Sprite.Path.StartsWith("friends/", StringComparison.Ordinal));
        // The check goes one way: announcing more than is shown passes, showing something
        // unannounced does not.
        Assert.Empty(shown.Except(expected));
    }

    [Fact]
    public void A_boss_fight_expects_the_land_that_follows_it()
    {
        game.Raise(GoldPowerUpType.AttackLevel, 50_000);
        // The land changes at 500, so the boss ahead is the last one of Forest and Desert is what
        // follows it.
        game.RestartAt(499);
        game.World.Display.DrawingExpected += Remember;

        game.TapFieldUntil(() => game.OnField<MonsterManager>().Any(group => group.Fight is not null));

        Assert.Equal(MainGameStageType.Forest, game.Managers.TilemapManager.currentTilemap.stageType);
        Assert.All(
            new Scenery(MainGameStageType.Desert).Drawings,
            sprite => Assert.Contains((sprite, DrawCommand.WholeDrawing, 1f), expected));
    }

    private void Remember(Sprite sprite, float scale, bool inParts)
    {
        var parts = inParts ? game.World.Content.GetDrawing(sprite.Path).Parts.Count : 0;
        // The whole drawing is noted even when parts are announced, so a drawing of three parts
        // leaves four entries.
        expected.Add((sprite, DrawCommand.WholeDrawing, scale));
        expected.UnionWith(Enumerable.Range(0, parts).Select(part => (sprite, part, scale)));
    }

    /// <summary>The scenery's tiles, and the figures of runners and companions, drawn part by part.</summary>
    private HashSet<(Sprite Sprite, int Part, float Scale)> FieldShownFor(double seconds)
    {
        var list = new DrawList(game.World.Content);
        HashSet<(Sprite, int, float)> shown = [];
        for (var time = 0.0; time < seconds; time += 0.1)
        {
            game.TapField();
            game.Wait(0.1);
            // The list is emptied before each draw, so it holds the commands of a single frame
            // while shown keeps growing.
            list.Clear();
            game.World.Draw(list);
            foreach (var command in list.Commands)
            {
                // Figures count only when drawn by part, so a runner or companion drawn whole is
                // left out of the comparison.
                var isFigure = command.Kind == DrawKind.Sprite && command.Index != DrawCommand.WholeDrawing
                    && command.Sprite.Path.Split('/')[0] is "runners" or "friends";
                if (isFigure || command.Kind == DrawKind.Tile)
                {
                    shown.Add((command.Sprite, command.Index, command.Size));
                }
            }
        }

        return shown;
    }
}
