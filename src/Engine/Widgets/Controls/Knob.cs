namespace Blipdash.Engine.UI;

/// <summary>The round handle of a toggle or slider.</summary>
internal static class Knob
{
    private static readonly Skin Rim = new(Theme.CreamDark, Skin.Round, HasOutline: true);

    public static void Draw(DrawList list, Rect rect)
    {
        Rim.Draw(list, rect);
        var face = rect.Inset(Theme.Line + 4);
        list.Box(face with { Y = face.Y - 3 }, Skin.Round, Color.White);
    }
}
