namespace Kelvanto.Intro;

/// <summary>Wipes across the screen with a line of text, so that the field can be changed behind it.</summary>
internal sealed class CurtainView(string text, params Action[] whileCovered) : ISequenceView
{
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

    public Clip Animate(Clip clip)
    {
        clip.Slide(Root, OffRight, Vector2.Zero, 0.3f);
        Array.ForEach(whileCovered, change => clip.Call(change));
        return clip.Wait(0.9f).Slide(Root, Vector2.Zero, -OffRight, 0.3f, Ease.InQuad);
    }
}
