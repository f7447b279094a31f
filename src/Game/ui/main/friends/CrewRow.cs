/*
 * Builds the row once from mapped views of Item, so a new CrewItem changes its texts, locks and
 * colours without a rebuild. IsComplete drives the crew's own icons, value colour and card, while
 * Member makes one tile per slot, each following the member at that position. Whether a crew is
 * complete or a member found is settled beforehand in CrewItem.Of; the row only shows it.
 */
namespace Kelvanto.MainScene;

/// <summary>A crew: its bonus, locked until it is complete, over its five members, each locked until found.</summary>
internal sealed class CrewRow : BoundRow<CrewItem>
{
    private const float MemberSize = 136;
    private const float MemberLockSize = 52;

    protected override Widget Build()
    {
        Bind(Item, crew => Name = crew.Crew.ToString());
        return Column(Space.Small,
                Row(Space.Small,
                    Icon(Icons.Lock, Sizes.DetailIcon).Named("Locked").HiddenWhen(IsComplete),
                    Icon(Icons.Star, Sizes.DetailIcon).Named("Bonus").ShownWhen(IsComplete),
                    Text(Item.Map(crew => crew.Title), TextStyle.Heading).Named("Title").Growing(),
                    Text(Item.Map(crew => crew.Value), IsComplete.Map(ValueStyle)).Named("Value")),
                Row(Space.Small, [.. Enumerable.Range(0, FriendsConstants.CollectionCount).Select(Member)]).Centered())
            .Skinned(IsComplete.Map(isComplete => isComplete ? Skin.Card : Skin.Card with { Fill = Theme.CreamDark }))
            .Padded(Space.Medium, Space.Small);
    }

    private static TextStyle ValueStyle(bool isComplete) => TextStyle.Heading.In(isComplete ? Theme.Gain : Theme.Muted);

    private Source<bool> IsComplete => Item.Map(crew => crew.IsComplete);

    /// <summary>
    /// The slot is a position in Members, from 0 to CollectionCount - 1. A crew must list at least
    /// that many companions, or the index throws as the tile reads it.
    /// </summary>
    private Widget Member(int slot)
    {
        var member = Item.Map(crew => crew.Members[slot]);
        // The picture already comes in its opened or closed form from CrewMember.Of, so only the
        // lock and the frame are chosen here: the grade's colour once found, a plain panel colour
        // before.
        return Layers(
                new Image(member.Map(each => each.Picture)).Padded(Space.Small),
                Icon(Icons.Lock, MemberLockSize)
                    .Named("Lock")
                    .At(Align.End, Align.End)
                    .HiddenWhen(member.Map(each => each.IsFound)))
            .Named($"Member{slot}")
            .Skinned(member.Map(each => Skin.Tile(
                each.IsFound ? GradeColors.Of((int)FriendsConstants.Grade[each.Kind]) : Theme.PanelLight)))
            .Sized(MemberSize, MemberSize);
    }
}
