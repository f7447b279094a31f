namespace Kelvanto.Popups;

/// <summary>One chest of a run's result: closed, then showing what it held.</summary>
public sealed class ChestSlot
{
    private readonly Bindable<ChestContent?> content = new(null);

    public Source<ChestContent?> Content => content;

    public void Open(ChestContent opened) => content.Set(opened);
}

/// <summary>What an opened chest shows: its grade, its currency's picture and its amount.</summary>
public sealed record ChestContent(RewardGradeType Grade, Sprite Currency, BigInteger Amount);
