namespace Blipdash.Engine;

/// <summary>How the game wants the host to show it.</summary>
public sealed class Display
{
    /// <summary>The surface that everything is laid out on, whatever the window's size.</summary>
    public static Rect Canvas => new(0, 0, 1080, 1920);

    /// <summary>The language, such as "ja", whose forms of the shared characters are drawn.</summary>
    public string TextLanguage { get; set; } = "en";

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Only every n-th frame is drawn.</summary>
    public int RenderFrameInterval { get; set; } = 1;

    /// <summary>Hears of drawings soon to be shown: each one, its scale, and whether it is shown in parts.</summary>
    public event Action<Sprite, float, bool>? DrawingExpected;

    /// <summary>
    /// Tells the host that a drawing will soon be shown, as <see cref="DrawList.Sprite"/> or, in parts, as a unit's
    /// figure, so that it can be made ready while the player waits anyway.
    /// </summary>
    public void Expect(Sprite sprite, float scale = 1, bool inParts = false) =>
        DrawingExpected?.Invoke(sprite, scale, inParts);
}
