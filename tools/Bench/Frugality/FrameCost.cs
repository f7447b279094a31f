namespace Kelvanto.Bench;

/// <summary>What one frame took.</summary>
/// <param name="Logic">The update and the draw list.</param>
/// <param name="Whole">That, the painting and the showing.</param>
/// <param name="AllocatedBytes">On all threads, the services' too.</param>
/// <param name="Quads">How many sprites, letters and pieces of boxes were painted.</param>
internal readonly record struct FrameCost(TimeSpan Logic, TimeSpan Whole, long AllocatedBytes, int Quads);
