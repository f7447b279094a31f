namespace Blipdash.Engine;

/// <summary>
/// Marks a component that <see cref="World.Get{T}"/> finds by its type, from before the first callback of its scene
/// until it is destroyed.
/// </summary>
public interface ISingleton;
