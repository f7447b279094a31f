namespace Kelvanto.MainScene;

/// <summary>Who the player is, and what they have.</summary>
internal sealed class TopBar(UIMainViewPropertyContext context, UIMainViewMethodContext methods) : View
{
    public const float BarHeight = 132;

    /// <summary>Where the gold and the item stones are counted, for the drops that pay them to fly to.</summary>
    public static DropTargets Counters { get; } = new(Gold: new Vector2(335, 65), ItemStones: new Vector2(910, 65));

    protected override Widget Build() =>
        Row(Space.Tiny,
            [
                new Button(Tone.Bare, methods.ClickPlayerInfo, IconTile(context.PlayerIcon, Theme.Sky, 100))
                    .Named("PlayerInfo")
                    .Sized(100, 100)
                    .Inset(right: Space.Tiny),
                Column(Space.None,
                        Literal(context.PlayerName, TextStyle.Strong).Named("PlayerName"),
                        Text(context.Rank.Map(Formatters.RankText), TextStyle.Small).Named("Rank"))
                    .Wide(166),
                .. System.Enum.GetValues<CurrencyDataType>()
                    .Select(type => new Balance(type, context.Balance(type), context.IsDungeonShown).Growing()),
            ])
            .Skinned(new Skin(Theme.Ink.Faded(0.55f)))
            .Padded(Space.Small, Space.None)
            .Tall(BarHeight);

    /// <summary>
    /// A currency, whose icon hops when it changes. Over a dungeon's dark landscape its box lights up, as the dark one
    /// of the road would melt into it.
    /// </summary>
    private sealed class Balance(CurrencyDataType type, Source<BigInteger> amount, Source<bool> isDungeonShown) : View
    {
        protected override Widget Build()
        {
            var icon = Icon(SpritesController.Instance.GetCurrencyIcon(type), 54).Inset(left: -Space.Tiny);
            if (type != CurrencyDataType.ItemStone)
            {
                var animator = new Animator(this, Timeline.Real);
                var hop = new Clip().Scale(icon, 1.3f, 1, 0.2f);
                Bind(amount, _ => animator.Play(hop));
            }

            var figure = Text(amount.Map(Formatters.UnitString), TextStyle.Hint.In(Theme.White));
            return Row(Space.None, icon, figure.RightAligned().Growing())
                .Named(type.ToString())
                .Skinned(isDungeonShown.Map(isDark => isDark ? Skin.LitPill : Skin.Pill))
                .Padded(new Insets(Right: Space.Small))
                .Tall(60);
        }
    }
}
