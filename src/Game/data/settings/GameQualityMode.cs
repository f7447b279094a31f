namespace Kelvanto.Enum;

/// <summary>The frame-rate setting.</summary>
public enum GameQualityMode
{
    Low = 0,
    Normal = 1,
}
