namespace Blipdash.Engine.UI;

/// <summary>The gaps and paddings that screens choose from.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 6;
    public const float Small = 12;
    public const float Medium = 22;
    public const float Large = 36;
    public const float Huge = 64;
}
