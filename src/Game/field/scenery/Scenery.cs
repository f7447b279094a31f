using static Kelvanto.Enum.MainGameStageType;

namespace Kelvanto.Game;

/// <summary>A theme's endless landscape. It draws in canvas pixels, so it can stand behind any screen.</summary>
public sealed class Scenery(string folder, MainGameStageType theme)
{
    // How far each layer moves while the ground moves by one.
    private const double FarPace = 0.1;
    private const double NearPace = 0.3;
    private const double DecorPace = 0.7;

    private readonly Sprite sky = Art(folder, "sky");
    private readonly Sprite[] far = [Art(folder, "far")];
    private readonly Sprite[] near = [Art(folder, "near")];
    private readonly Sprite[] decor = [Art(folder, "decor-a"), Art(folder, "decor-b")];
    private readonly Sprite[] ground = [Art(folder, "ground")];

    public Scenery(MainGameStageType theme)
        : this($"themes/{theme}", theme)
    {
    }

    /// <summary>The land whose sky it shares; a dungeon's map stands for the land under which it lies.</summary>
    public MainGameStageType stageType => theme;

    /// <summary>The dungeon whose map it is, or None for a land of the road.</summary>
    public GameContentsEnum contentsType { get; private init; } = GameContentsEnum.None;

    public IEnumerable<Sprite> Drawings => [sky, .. far, .. near, .. decor, .. ground];

    /// <summary>The colour of this sky's clouds; clear under a roof.</summary>
    public Color CloudTint => theme switch
    {
        Forest or Desert or Glacier or RoadToCastle => Color.White.Faded(0.92f),
        EarlyEveningDesert or DesertEndRoad or Mars or MarsDesert => Color.Rgb(0xffd9c4).Faded(0.5f),
        Volcano or Swamp or CursedCastle => Color.Rgb(0x8d7f9c).Faded(0.4f),
        _ => Color.Clear,
    };

    /// <summary>A dungeon's map. Each lies under a land of the road and shares that land's sky and its clouds.</summary>
    public static Scenery OfContents(GameContentsEnum contents) =>
        new($"themes/contents/{contents}", contents switch
        {
            GameContentsEnum.Delve => GlacierCave,
            GameContentsEnum.DelveExplore => Cave,
            GameContentsEnum.PalaceCellar => Cellar,
            GameContentsEnum.HiddenPalaceCellar => CellarBoss,
            _ => throw new ArgumentOutOfRangeException(nameof(contents), contents, null),
        })
        {
            contentsType = contents,
        };

    /// <summary>Tells the host that this landscape will soon be shown.</summary>
    public void Expect(Display display)
    {
        foreach (var drawing in Drawings)
        {
            display.Expect(drawing);
        }
    }

    /// <summary>Draws the whole landscape as it looks after travelling some pixels to the right.</summary>
    public void Draw(DrawList list, double scroll)
    {
        DrawSky(list);
        DrawLand(list, scroll);
    }

    public void DrawSky(DrawList list) => list.Tile(sky, Vector2.Zero);

    public void DrawLand(DrawList list, double scroll)
    {
        DrawStrip(list, far, scroll * FarPace);
        DrawStrip(list, near, scroll * NearPace);
        DrawStrip(list, decor, scroll * DecorPace);
        DrawStrip(list, ground, scroll);
    }

    private static Sprite Art(string folder, string layer) => new($"{folder}/{layer}");

    /// <summary>Lays drawings of one width end to end along the ground line, taking turns.</summary>
    private static void DrawStrip(DrawList list, Sprite[] pieces, double scroll)
    {
        var width = list.Content.GetDrawing(pieces[0].Path).Box.Width;
        var period = width * pieces.Length;
        var x = (float)((Math.Floor(scroll / period) * period) - scroll);
        for (var piece = 0; x < Display.Canvas.Width; piece++, x += width)
        {
            if (x + width > 0)
            {
                list.Tile(pieces[piece % pieces.Length], new Vector2(x, FieldLayout.GroundLine));
            }
        }
    }
}
