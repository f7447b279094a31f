namespace Kelvanto.MainScene;

/// <summary>What one press of a level-up button would buy. At the maximum the step is 0.</summary>
public sealed record LevelUpOffer(ulong Level, ulong Step, BigInteger Price, string Value, string NextValue)
{
    public bool IsMax => Step == 0;
}
