namespace Kelvanto.UI;

/// <summary>
/// The frame of every popup: a ribbon with the title, and a close button if the popup can be dismissed.
/// </summary>
public abstract class Dialog(Popup popup, Source<string> title) : Widget
{
    /// <summary>The width of a dialog that holds rows.</summary>
    protected const float Broad = 1000;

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

    /// <summary>A dialog too simple to need a class of its own.</summary>
    public static Dialog Of(Popup popup, UIViewLanguageType title, Widget content) => new Plain(popup, title, content);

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

    private sealed class Plain(Popup popup, UIViewLanguageType title, Widget content) : Dialog(popup, title)
    {
        protected override Widget Build() => content;
    }
}
