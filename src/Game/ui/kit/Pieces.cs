using System.Globalization;

namespace Kelvanto.UI;

/// <summary>Small arrangements that many of the game's screens share.</summary>
public static class Pieces
{
    private static readonly Sprite Rays = new("effects/rays");

    public static Button PictureButton(
        Source<Sprite> picture,
        Source<string> caption,
        Source<Tone> tone,
        Action click) =>
        new(tone, click, Row(Space.Small, Icon(picture, 62), Text(caption, TextStyle.Strong)).Centered())
        {
            Height = ButtonHeight,
        };

    /// <summary>Lines on a cream card.</summary>
    public static Flow Card(params Widget[] lines) =>
        Column(Space.Medium, lines).Skinned(Skin.Card).Padded(Space.Large);

    /// <summary>A card with a picture above a few sentences.</summary>
    public static Flow MessageCard(Sprite picture, Label message) =>
        Card(Icon(picture, 150), message.Centered().Named("Message"));

    /// <summary>Buttons that share a line's width; the one that goes on comes last.</summary>
    public static Flow Buttons(params Widget[] buttons) =>
        Row(Space.Medium, [.. buttons.Select(button => button.Growing())]).Tall(ButtonHeight);

    /// <summary>Items of one kind, each shown by a row that <paramref name="createRow"/> makes.</summary>
    public static ListSection<T> Section<T>(IEnumerable<T> items, Func<BoundRow<T>> createRow)
        where T : notnull => new(items, createRow);

    /// <summary>A list in a hollow, which says so when it is empty.</summary>
    public static Widget ListWell<T>(
        BindableList<T> items, Func<BoundRow<T>> createRow, Sprite picture, UIViewLanguageType empty)
        where T : notnull =>
        Layers(
                new RecyclingList<T>(items).Template(createRow).Padded(Space.Small),
                Column(Space.Medium,
                    Icon(picture with { Look = Look.Grey }, 180),
                    Text(empty.Text(), TextStyle.Hint).Centered())
                    .Centered()
                    .ShownWhen(items.Version.Map(_ => items.Count == 0)))
            .Skinned(Skin.Well);

    /// <summary>A picture in a coloured frame.</summary>
    public static Widget IconTile(Source<Sprite> picture, Color fill, float size) =>
        Box(Skin.Tile(fill), new Image(picture)).Padded(size * 0.12f).Sized(size, size);

    public static Flow Amount(Source<Sprite> icon, Source<string> amount, TextStyle style) =>
        Row(Space.Small, Icon(icon, style.Size * 1.3f), Text(amount, style)).Centered();

    /// <summary>A prize in front of turning rays.</summary>
    public static Widget Showcase(Sprite prize, float raysScale = 1, float height = 400) =>
        Box(
                Skin.Well,
                Icon(Rays, height * 1.2f)
                    .With(rays => (rays.Tint, rays.Scale) = (Theme.Gold.Faded(0.8f), new Vector2(raysScale)))
                    .Spinning(seconds: 12),
                Icon(prize, height * 0.625f).Pulsing(0.06f, seconds: 1.2f))
            .Tall(height)
            .With(well => well.ClipsChildren = true);

    /// <summary>The game's name, in the player's language.</summary>
    public static Image Logo() => new(new Sprite($"title/{Settings.Instance.countryCode}"));

    /// <summary>A picture beside a sentence, for a card of advice.</summary>
    public static Flow Hint(Sprite picture, UIViewLanguageType text) =>
        Row(Space.Medium, Icon(picture, 96), Paragraph(text.Text(), TextStyle.Body).Growing());

    public static Flow Waiting(Source<string> text) =>
        Column(Space.Medium, Spinner(140), Text(text, TextStyle.Title).Centered()).Centered();

    public static Image Spinner(float size) => Icon(Icons.Spinner, size).Spinning(seconds: 1);

    /// <summary>"1,500".</summary>
    public static string Figure(ulong amount) => string.Create(CultureInfo.InvariantCulture, $"{amount:#,##0}");

    /// <summary>"+1,500".</summary>
    public static string Gain(ulong amount) => string.Create(CultureInfo.InvariantCulture, $"+{amount:###,0}");
}
