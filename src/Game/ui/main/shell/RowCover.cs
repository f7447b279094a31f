namespace Kelvanto.MainScene;

/// <summary>
/// The cover of a row that is not open yet: its picture greyed, its title, and what opens it. It takes the taps meant
/// for the row beneath.
/// </summary>
internal static class RowCover
{
    private static readonly Skin Cover = new(Theme.PanelDark, Theme.Radius, HasOutline: true);

    public static Flow Of(
        Source<Sprite> picture, Source<string> title, Source<string> lockedText, Source<bool> isShown) =>
        Row(Space.Medium,
                IconTile(picture.Map(each => each with { Look = Look.Grey }), Theme.PanelLight, Sizes.LevelTile),
                Column(Space.Tiny,
                        Text(title, TextStyle.Heading.In(Theme.Lilac)),
                        Text(lockedText, TextStyle.Small.In(Theme.Gold)).Named("LockText"))
                    .Growing(),
                Icon(Icons.Lock, Sizes.LockIcon).Inset(right: Space.Medium))
            .Named("Lock")
            .Skinned(Cover)
            .Padded(Space.Medium, Space.Small)
            .Blocking()
            .ShownWhen(isShown);
}
