namespace Blipdash.Engine;

/// <summary>Whether something follows the time scale or runs on regardless.</summary>
public enum Timeline
{
    Scaled,
    Real,
}
