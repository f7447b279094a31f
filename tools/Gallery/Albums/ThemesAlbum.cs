/*
 * Builds a scene for each theme, its landscape behind rows of its monsters, and takes one picture
 * of each in a game that is launched but never signed in.
 */
namespace Kelvanto.Gallery;

/// <summary>Each theme with its monsters standing in it, and its bosses as they are dressed.</summary>
public sealed class ThemesAlbum : Album
{
    public override string Name => "themes";

    public override IReadOnlyList<string> Languages => ["en"];

    public override void Shoot(Studio studio)
    {
        using var game = Play.AtIntro(studio.Options);
        for (var theme = MainGameStageType.Forest; theme <= MainGameStageType.BossDungeon; theme++)
        {
            var table = MonsterTable.Load(game.World.Content, theme);
            var scenery = new Scenery(theme);
            // The last boss stands at full size in the ground row with the normal monsters; the
            // others go in rows of five at 0.55 of their size, at heights -2.7, -5.1 and so on.
            game.World.Scenes.Register(Name, () =>
            [
                new Camera { Anchor = new Vector2(0, FieldLayout.GroundLine) },
                new Landscape(scenery),
                .. Line([.. table.Normal, table.Bosses[^1]], height: 0, size: 1),
                .. table.Bosses.SkipLast(1).Chunk(5).SelectMany(
                    (bosses, line) => Line(bosses, -2.7 - (2.4 * line), 0.55f)),
            ]);
            game.World.Scenes.Load(Name);
            studio.Snap(game, $"{(int)theme:00}-{theme}");
        }
    }

    /// <summary>
    /// Spreads a row evenly from 0.8 to 6.6: five monsters stand 5.8 / 4 = 1.45 apart. The division
    /// needs at least two.
    /// </summary>
    private static IEnumerable<Component> Line(MonsterVariant[] monsters, double height, float size) =>
        monsters.Select((monster, place) =>
        {
            var figure =
                new MonsterFigure { Position = new Point(0.8 + (place * 5.8 / (monsters.Length - 1)), height) };
            figure.Dress(monster);
            figure.Size *= size;
            return figure;
        });

    private sealed class Landscape(Scenery scenery) : Node
    {
        protected override void Draw(DrawList list)
        {
            // Resetting the transform keeps the camera's anchor from shifting the scenery.
            list.Transform = Matrix3x2.Identity;
            scenery.Draw(list, scroll: 700);
        }
    }
}
