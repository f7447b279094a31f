namespace Blipdash.Desktop;

/// <summary>The desktop's own clipboard, which other programs share.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => Sdl.ClipboardText;
        set => Sdl.ClipboardText = value;
    }
}
