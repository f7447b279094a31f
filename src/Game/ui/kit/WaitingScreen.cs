namespace Kelvanto.UI;

/// <summary>The parade, with a heading and a tip in the sky, and how the wait is going on the ground.</summary>
public sealed class WaitingScreen(Widget heading, Widget status) : View
{
    private const float StatusHeight = 460;

    protected override Widget Build() =>
        Layers(
            new Parade(),
            Column(Space.Huge, heading.Tall(380), Tip())
                .At(Align.Stretch, Align.Start)
                .Padded(Space.Huge)
                .Inset(top: 120),
            Column(Space.None, status).Centered().Tall(StatusHeight).At(Align.Stretch, Align.End));

    private static Flow Tip() =>
        Row(Space.Medium,
                Icon(Icons.Info, 96),
                Paragraph(LanguageController.Instance.GetRandomTipLanguage(), TextStyle.Heading).Named("Tip").Growing())
            .Skinned(Skin.Card)
            .Padded(Space.Large);
}
