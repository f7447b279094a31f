namespace Kelvanto.Data;

/// <summary>One of the player's relics.</summary>
public sealed class RelicsItem
{
    private const ulong RubiesPerExp = 700;

    public RelicsType type { get; set; }

    public GameData level { get; set; } = new(0);

    /// <summary>Level-up attempts in hand.</summary>
    public GameData exp { get; set; } = new(0);

    public float GetValue() => RelicsConstants.GetValue(type, level.Value);

    public bool IsMaxLevel() => level.Value == RelicsConstants.MAX_LEVEL;

    public void LevelUp() => level.Value++;

    /// <summary>Gives up the attempts in hand, and returns the rubies that they are worth.</summary>
    public ulong RefundMaxLevel()
    {
        var rubies = exp.Value * RubiesPerExp;
        exp.Value = 0;
        return rubies;
    }
}
