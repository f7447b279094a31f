/*
 * Slides a panel in from the right, calls whenCovered once it rests, waits 0.9 seconds, runs
 * BeforeOpening and slides out to the left. Both actions run while the field is hidden, so visible
 * changes to it belong in them.
 */
namespace Kelvanto.Intro;

/// <summary>Wipes across the screen with a line of text, so that the field can be changed behind it.</summary>
internal sealed class CurtainView(string text, Action whenCovered) : ISequenceView
{
    /// <summary>
    /// One canvas width: the panel starts just past the right edge, and the negated value takes it
    /// past the left.
    /// </summary>
    private static readonly Vector2 OffRight = new(Display.Canvas.Width, 0);

    public Widget Root { get; } =
        Column(Space.Large,
                Icon(new Sprite($"runners/{CostumeType.Blipdashner}"), 240)
                    .Alive()
                    .With(runner => runner.IsRunning = true),
                Text(text, TextStyle.Banner.In(Theme.Gold)).Centered().Named("Title"),
                Text(UIViewLanguageType.UIViewAnimationMoveDistanceTitle.Text(), TextStyle.Title).Centered())
            .Centered()
            .Named("Curtain")
            .Skinned(new Skin(Theme.Panel))
            .Padded(Space.Large)
            .Blocking();

    public Action? BeforeOpening { get; init; }

    public Clip Animate(Clip clip) => clip
        .Slide(Root, OffRight, Vector2.Zero, 0.3f)
        .Call(whenCovered)
        .Wait(0.9f)
        .Call(() => BeforeOpening?.Invoke())
        .Slide(Root, Vector2.Zero, -OffRight, 0.3f, Ease.InQuad);
}
