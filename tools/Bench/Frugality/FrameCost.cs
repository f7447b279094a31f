namespace Kelvanto.Bench;

/// <summary>What one frame took.</summary>
/// <param name="Logic">The update and the draw list, on the wall's clock.</param>
/// <param name="LogicProcessor">The main thread's own processor time for them, which others' work doesn't lengthen.</param>
/// <param name="Whole">That, the painting and the showing.</param>
/// <param name="AllocatedBytes">On all threads, the services' too.</param>
/// <param name="Quads">How many sprites, letters and pieces of boxes were painted.</param>
/// <param name="Area">The pixels that they covered within the scissor and the window, overlaps counted each time.</param>
/// <param name="End">When it ended, by <see cref="System.Diagnostics.Stopwatch.GetTimestamp"/>.</param>
/// <param name="IsLogicCollected">Whether the garbage collector ran during the update and the draw list.</param>
/// <param name="TapProcessor">
/// The main thread's processor time for the tap and the test clock's move before the frame, with the services' timers
/// that the move set off.
/// </param>
internal readonly record struct FrameCost(
    TimeSpan Logic,
    TimeSpan LogicProcessor,
    TimeSpan Whole,
    long AllocatedBytes,
    int Quads,
    double Area,
    long End,
    bool IsLogicCollected,
    TimeSpan TapProcessor);
