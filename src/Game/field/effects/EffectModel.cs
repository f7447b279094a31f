namespace Kelvanto.Game;

/// <summary>A short flourish, as a picture for each moment of it.</summary>
public sealed record EffectModel(float Seconds, EffectModel.Painter Paint)
{
    /// <param name="list">Set to the effect's middle.</param>
    /// <param name="age">From 0 to 1.</param>
    /// <param name="turn">Degrees chosen at random for this showing, so that no two look alike.</param>
    public delegate void Painter(DrawList list, float age, float turn);
}
