namespace Kelvanto.Data;

/// <summary>One number held by reference, so that tables and views can share it.</summary>
public sealed class GameData(ulong value)
{
    public ulong Value { get; set; } = value;
}
