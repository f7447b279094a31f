using System.Globalization;
using System.Numerics;
using System.Text;

namespace Blipdash.Engine.UI;

/// <summary>
/// One line of typed text, always shown literally. It takes the keys that a desktop's fields take: Tab to the next
/// field, select-all, copy, cut and paste; a secret field gives nothing to the clipboard.
/// </summary>
public sealed class TextInput : Widget
{
    private const double BlinkSeconds = 1;
    private const float CaretWidth = 4;

    private static readonly Skin Field = Skin.Card with { Fill = Color.White };

    private readonly Bindable<string> text;
    private readonly TextBlock block = new();
    private readonly TextStyle style = TextStyle.Heading;
    private string composing = "";
    private int caret;

    // The other end of the selection; at the caret when nothing is selected.
    private int anchor;

    public TextInput(Bindable<string> text)
    {
        this.text = text;
        Height = 104;
        Padding = new Insets(Left: Space.Large, Right: Space.Large);
        Skin = Field;
        BlocksInput = true;
        Bind(text, value => caret = anchor = value.Length);
    }

    public string Placeholder { get; init; } = "";

    public int MaxLength { get; init; } = 200;

    /// <summary>Shows dots instead of the text.</summary>
    public bool IsSecret { get; init; }

    /// <summary>Called for Enter.</summary>
    public Action? Submit { get; init; }

    public string Text => text.Value;

    /// <summary>The selected part of the text, empty when nothing is selected.</summary>
    public string Selected => Text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(anchor, caret);

    private int SelectionEnd => Math.Max(anchor, caret);

    private bool HasSelection => anchor != caret;

    private IClipboard Clipboard => World.Device.Clipboard;

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);

    private int Next => caret + StringInfo.GetNextTextElementLength(Text, caret);

    public void TakeFocus() => World.Ui.Focus = this;

    internal void Compose(string unfinished) => composing = unfinished;

    internal void Insert(string typed)
    {
        var accepted = new StringBuilder();
        var room = MaxLength - Text.Length + (SelectionEnd - SelectionStart);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && accepted.Length + rune.Utf16SequenceLength <= room)
            {
                accepted.Append(rune.ToString());
            }
        }

        composing = "";
        Replace(SelectionStart, SelectionEnd, accepted.ToString());
    }

    /// <summary>Takes a key, and says whether it was the field's alone: the back key also goes on to the screen.</summary>
    internal bool PressKey(Key key)
    {
        // While it is composing, the keys belong to the input method.
        if (composing.Length > 0)
        {
            return true;
        }

        switch (key)
        {
            case Key.Back:
                World.Ui.Focus = null;
                return false;
            case Key.Enter:
                Submit?.Invoke();
                break;
            case Key.Tab or Key.BackTab:
                MoveFocus(key == Key.Tab ? 1 : -1);
                break;
            case Key.Backspace when HasSelection:
            case Key.Delete when HasSelection:
                Replace(SelectionStart, SelectionEnd, "");
                break;
            case Key.Backspace:
                Replace(Previous, caret, "");
                break;
            case Key.Delete:
                Replace(caret, Next, "");
                break;
            case Key.SelectAll:
                (anchor, caret) = (0, Text.Length);
                break;
            case Key.Copy or Key.Cut:
                CopySelection(key == Key.Cut);
                break;
            case Key.Paste:
                Insert(Clipboard.Text);
                break;
            default:
                caret = key switch
                {
                    Key.Left => HasSelection ? SelectionStart : Previous,
                    Key.Right => HasSelection ? SelectionEnd : Next,
                    Key.Home => 0,
                    _ => Text.Length,
                };
                anchor = caret;
                break;
        }

        return true;
    }

    protected internal override void OnPointerDown(Vector2 point) => caret = anchor = Text.Length;

    protected internal override void Draw(DrawList list)
    {
        var room = ContentRect;
        var hasFocus = World.Ui.Focus == this;
        var selectionStart = LayOut(Masked(Text[..SelectionStart]), style);
        var selectionEnd = LayOut(Masked(Text[..SelectionEnd]), style);
        var composingStart = LayOut(Masked(Text[..caret]), style);
        var caretX = LayOut(Masked(Text[..caret] + composing), style);
        var left = room.X - Math.Max(0, caretX + CaretWidth - room.Width);
        var shown = Masked(Text.Insert(caret, composing));
        var shownStyle = shown.Length > 0 ? style : TextStyle.Body.In(Theme.Grey);
        LayOut(shown.Length > 0 ? shown : Placeholder, shownStyle);

        var outerClip = list.Clip;
        list.Clip = outerClip.Intersect(room.Transformed(list.Transform));
        if (hasFocus && HasSelection)
        {
            var width = selectionEnd - selectionStart;
            list.Box(new Rect(left + selectionStart, room.Y + 16, width, room.Height - 32), 0, Theme.Blue with { A = 80 });
        }

        block.Draw(list, room with { X = left }, alignment: 0, shownStyle.Color, outline: null);
        list.Box(new Rect(left + composingStart, room.Bottom - 24, caretX - composingStart, CaretWidth), 0, Theme.Ink);
        if (hasFocus && World.Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6)
        {
            list.Box(new Rect(left + caretX, room.Y + 24, CaretWidth, room.Height - 48), 0, Theme.Ink);
        }

        list.Clip = outerClip;
        if (hasFocus)
        {
            list.BoxOutline(LocalRect.Inset(Theme.Line - 1), Theme.Radius - Theme.Line, Theme.Line, Theme.Blue);
        }
    }

    // A space at the end of a line takes no room, but the caret must move past it.
    private string Masked(string plain) => IsSecret ? new string('•', plain.Length) : plain.Replace(' ', '\u00a0');

    private float LayOut(string line, TextStyle lineStyle)
    {
        block.SetText(line, lineStyle.Size, isLiteral: true);
        block.Layout(lineStyle.Size);
        return block.Extent.X;
    }

    private void Replace(int start, int end, string replacement)
    {
        text.Set(string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(end)));
        caret = anchor = Math.Min(start + replacement.Length, Text.Length);
    }

    // What is hidden on screen stays out of the clipboard too.
    private void CopySelection(bool cut)
    {
        if (IsSecret || !HasSelection)
        {
            return;
        }

        Clipboard.Text = Selected;
        if (cut)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }
    }

    /// <summary>Gives the focus to the next field of the same canvas that is on screen, or the previous one.</summary>
    private void MoveFocus(int step)
    {
        var canvas = Ancestor<Canvas>();
        var fields = canvas?.Descendants().OfType<TextInput>().Where(field => field.IsActive).ToList() ?? [];
        var at = fields.IndexOf(this);
        if (fields.Count > 1 && at >= 0)
        {
            World.Ui.Focus = fields[(at + step + fields.Count) % fields.Count];
        }
    }
}
