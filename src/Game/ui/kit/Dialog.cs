namespace Kelvanto.UI;

/// <summary>The frame of every popup: a ribbon with the title, and a close button if the popup can be dismissed.</summary>
public abstract class Dialog(Popup popup, Source<string> title) : Widget
{
    private const float RibbonHeight = 104;
    private const float RibbonOverhang = 46;

    private static readonly Skin Ribbon = new(Theme.PanelLight, 34, HasOutline: true);

    protected Dialog(Popup popup, UIViewLanguageType title)
        : this(popup, title.Text())
    {
    }

    protected virtual float FrameWidth => 920;

    /// <summary>Null is as tall as the content. A dialog that holds a list sets one.</summary>
    protected virtual float? FrameHeight => null;

    /// <summary>A cream card with a picture above a few sentences.</summary>
    protected static Widget MessageCard(Sprite picture, Label message) =>
        Column(Space.Medium, Icon(picture, 150), message.Centered().Named("Message"))
            .Skinned(Skin.Card)
            .Padded(Space.Large);

    /// <summary>The buttons along the bottom, sharing its width; the one that goes on comes last.</summary>
    protected static Widget Buttons(params Widget[] buttons) =>
        Row(Space.Medium, [.. buttons.Select(button => button.Growing())]).Tall(ButtonHeight);

    protected abstract Widget Build();

    protected void Close() => popup.Hide();

    protected override void OnCreated()
    {
        this.At(Align.Center, Align.Center).Inset(top: Space.Huge, bottom: Space.Huge);
        Width = FrameWidth;
        Height = FrameHeight;
        BlocksInput = true;
        AddRange([Body(), TitleRibbon()]);
        if (popup.IsDismissible)
        {
            Add(IconButton(Icons.Close, Tone.Danger, Close, size: 92)
                .Named("Close")
                .At(Align.End, Align.Start)
                .Inset(top: Space.Tiny, right: Space.Medium));
        }
    }

    private Widget Body() =>
        Box(Skin.Panel, Build())
            .Padded(new Insets(Space.Large, RibbonHeight - RibbonOverhang + Space.Large, Space.Large, Space.Large))
            .Inset(top: RibbonOverhang);

    private Widget TitleRibbon() =>
        Box(Ribbon, Text(title, TextStyle.Title).Centered().Named("Title"))
            .Padded(Space.Large, Space.None)
            .Sized(FrameWidth - 300, RibbonHeight)
            .At(Align.Center, Align.Start);
}
