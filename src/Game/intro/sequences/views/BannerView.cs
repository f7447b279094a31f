/*
 * Puts a title and an optional subtitle over rays of the same colour. Its clip has no hold, so the
 * banner pops in, runs Middle after a short wait, and fades out by itself.
 */
namespace Kelvanto.Intro;

/// <summary>A big word over the field, with an event while it stands.</summary>
internal sealed class BannerView : ISequenceView
{
    private readonly Widget words;
    private readonly Image rays = Icon(new Sprite("effects/rays"), 760).Spinning(seconds: 7);

    public BannerView(string title, Color color, string subtitle = "")
    {
        rays.Tint = color;
        words = Column(Space.None,
                Text(title, TextStyle.Banner.In(color)).Centered().Named("Title"),
                Text(subtitle, TextStyle.Title).Centered())
            .Centered();
        Root = Layers(rays, words).Named("Banner").Tall(260).At(Align.Stretch, Align.Start).Inset(top: 370);
    }

    public Widget Root { get; }

    /// <summary>Whether it shines, as good news should.</summary>
    public bool HasRays { get; init; }

    public Action? Middle { get; init; }

    public Clip Animate(Clip clip)
    {
        // Switched here and not in the constructor, because an init property gets its value only
        // after the constructor has run.
        rays.SetActive(HasRays);
        return clip
            .Scale(words, 2.2f, 1, 0.25f, Ease.OutBack)
            .Together().Fade(Root, 0, 1, 0.12f)
            .Together().Scale(rays, 0.3f, 1, 0.3f)
            .Wait(0.45f)
            .Call(() => Middle?.Invoke())
            .Wait(0.35f)
            .Fade(Root, 1, 0, 0.2f);
    }
}
