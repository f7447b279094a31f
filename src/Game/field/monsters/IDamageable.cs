namespace Kelvanto.Game;

/// <summary>Something that runners and companions can hit.</summary>
public interface IDamageable
{
    void Damage(bool isCritical, BigInteger damage);
}
