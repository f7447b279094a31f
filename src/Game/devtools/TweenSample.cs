using System.Numerics;

namespace Kelvanto.Devtools;

/// <summary>A number that grows as it flies to its target, then settles: the tween of a damage number, to tune.</summary>
internal sealed class TweenSample : View
{
    private static readonly Vector2 Flight = new(420, 0);

    private Label number = null!;

    protected override Widget Build()
    {
        number = Text("12345", TextStyle.Strong.In(Theme.Gold)).Named("TweenText");
        return Layers(
            Row(Space.Medium, TextButton("Tween", Tone.Quiet, Play).Named("Tween").Wide(200).Tall(84), number)
                .AlignedAcross(Align.Center),
            Icon(Icons.Star, 56).Named("TweenTarget").At(Align.Start, Align.Center).Inset(left: 640));
    }

    private void Play() => Start(new ClipPlayer(
        new Clip()
            .Scale(number, 1, 1.8f, 0.3f, Ease.OutBack)
            .Together()
            .Slide(number, Vector2.Zero, Flight, 0.5f, Ease.OutCubic)
            .Scale(number, 1.8f, 1, 0.25f, Ease.InQuad),
        Timeline.Real));
}
