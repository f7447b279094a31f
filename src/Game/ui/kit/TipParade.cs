namespace Kelvanto.UI;

/// <summary>Something to look at while waiting: a parade on a strip of grass, and a tip below it.</summary>
public sealed class TipParade(string tip) : View
{
    protected override Widget Build() =>
        Column(Space.None,
            new Parade(size: 1.35f).Tall(260),
            new Widget().Skinned(new Skin(Theme.Green, Skin.Round, HasOutline: true)).Tall(40).Inset(left: -40, right: -40),
            Row(Space.Medium, Icon(Icons.Info, 96), Paragraph(tip, TextStyle.Heading).Named("Tip").Growing())
                .Skinned(Skin.Card)
                .Padded(Space.Large)
                .Inset(left: Space.Huge, top: Space.Huge, right: Space.Huge));
}
