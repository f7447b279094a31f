namespace Kelvanto.Bench;

/// <summary>What one frame took.</summary>
/// <param name="Logic">The update and the draw list.</param>
/// <param name="Whole">That, the painting and the showing.</param>
/// <param name="AllocatedBytes">On all threads, the services' too.</param>
/// <param name="Quads">How many sprites, letters and pieces of boxes were painted.</param>
/// <param name="Area">The pixels that they covered, overlaps counted each time.</param>
/// <param name="End">When it ended, by <see cref="System.Diagnostics.Stopwatch.GetTimestamp"/>.</param>
internal readonly record struct FrameCost(
    TimeSpan Logic, TimeSpan Whole, long AllocatedBytes, int Quads, double Area, long End);
