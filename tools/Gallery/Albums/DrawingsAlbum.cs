namespace Kelvanto.Gallery;

/// <summary>Contact sheets of every family of drawings, at the size at which they are played.</summary>
public sealed class DrawingsAlbum : Album
{
    private const int SheetWidth = 1040;
    private const int SheetHeight = 1880;

    private static readonly (string Family, int Cell)[] Families =
    [
        ("runners", 200),
        ("friends", 205),
        ("projectiles", 200),
        ("monsters", 345),
        ("items", 145),
        ("relics", 145),
        ("icons", 128),
        ("effects", 255),
        ("clouds", 345),
        ("title", 620),
    ];

    public override string Name => "drawings";

    public override IReadOnlyList<string> Languages => ["en"];

    public override void Shoot(Studio studio)
    {
        using var game = Play.AsNewGuest(studio.Options);
        foreach (var (family, cell) in Families)
        {
            var columns = SheetWidth / cell;
            var sheets = SpritesUnder(game.World.Content, family).Chunk(columns * (SheetHeight / cell));
            foreach (var (index, sprites) in sheets.Index())
            {
                studio.SnapSheet(game, $"{family}-{index + 1:00}", Sheet(sprites, columns, cell));
            }
        }
    }

    /// <summary>Every drawing in a folder of content/art and below it.</summary>
    public static IEnumerable<Sprite> SpritesUnder(ContentLibrary content, string folder)
    {
        var root = Path.Combine(content.Folder, "art");
        return Directory.EnumerateFiles(Path.Combine(root, folder), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(name => new Sprite(name));
    }

    private static Flow Sheet(Sprite[] sprites, int columns, int cell) =>
        Column(Space.None, [.. sprites.Chunk(columns).Select(line => Line(line, cell))])
            .Skinned(new Skin(Theme.Sky))
            .Padded(Space.Small);

    private static Flow Line(Sprite[] sprites, int cell) =>
        Row(Space.None, [.. sprites.Select(sprite =>
            Layers(new Image(sprite).At(Align.Center, Align.End)).Sized(SheetWidth / (SheetWidth / cell), cell))]);
}
