namespace Kelvanto.UI;

/// <summary>Marks that say there is something to collect.</summary>
public static class Badges
{
    private const float DotSize = 38;

    private static readonly Skin Dot = new(Theme.Red, Skin.Round, HasOutline: true);

    /// <summary>The widget with a red dot on its upper right corner.</summary>
    public static Widget Dotted(this Widget widget, Source<bool> isOn) =>
        Layers(
            widget,
            Layers()
                .Skinned(Dot)
                .Named("Dot")
                .Sized(DotSize, DotSize)
                .At(Align.End, Align.Start)
                .Inset(top: -Space.Tiny, right: -Space.Tiny)
                .Pulsing(0.15f, seconds: 1)
                .ShownWhen(isOn));
}
