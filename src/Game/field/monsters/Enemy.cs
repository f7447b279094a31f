namespace Kelvanto.Game;

/// <summary>A body in the runners' way, with hit points of any size.</summary>
public abstract class Enemy : Body, IDamageable
{
    private const int Thousandths = 1000;

    protected Enemy() => Tag = FieldTag.Enemy;

    public BigInteger HP { get; protected set; }

    public BigInteger maxHP { get; private set; }

    /// <summary>A part of a whole in percent, rounded down to a tenth.</summary>
    public static float Percent(BigInteger part, BigInteger whole) => (int)(part * Thousandths / whole) / 10f;

    public void SetHP(BigInteger hitPoints)
    {
        HP = hitPoints;
        maxHP = hitPoints;
    }

    public float GetHPProgress() => Percent(HP, maxHP);

    public abstract void Damage(bool isCritical, BigInteger damage);
}
