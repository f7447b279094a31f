namespace Kelvanto.MainScene;

/// <summary>A line of explanation between a list's rows.</summary>
internal sealed class NoteRow : BoundRow<UIViewLanguageType>
{
    protected override Widget Build() =>
        Row(Space.Small, Icon(Icons.Info, Sizes.NoteIcon), Text(Item.Map(note => note.Text()), TextStyle.Hint))
            .Centered()
            .Tall(Sizes.LineRow);
}
