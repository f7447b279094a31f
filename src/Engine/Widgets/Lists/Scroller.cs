/*
 * Keeps one clamped scroll position that drags move at once and that wheel and fling move through
 * a velocity spent in OnFrame. Grab, Drag and LetGo come in that order, and the velocity left at
 * release becomes the fling. Scrolling only changes ContentShift, so nothing is laid out again. A
 * subclass supplies ContentHeight and calls Settle once it has arranged its content.
 */
using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>A window onto content that is taller than it, moved by drag, fling and wheel.</summary>
public abstract class Scroller : Widget
{
    private const float Friction = 5;
    private const float PixelsPerNotch = 170;
    private const float SlowestGlide = 12;
    private const float ThumbWidth = 8;

    private float velocity;
    private float draggedThisFrame;
    private bool isHeld;
    private bool sticksToEnd;

    protected Scroller()
    {
        ClipsChildren = true;
        BlocksInput = true;
    }

    /// <summary>How far the content is scrolled, in pixels from its start.</summary>
    public float Scrolled { get; private set; }

    /// <summary>
    /// Zero when the content fits, which also keeps the clamp in MoveTo from getting a maximum
    /// below its minimum.
    /// </summary>
    public float MaxScroll => Math.Max(0, ContentHeight - ContentRect.Height);

    protected abstract float ContentHeight { get; }

    protected override Vector2 ContentShift => new(0, -Scrolled);

    public void ScrollToStart() => ScrollTo(0);

    /// <summary>Goes to the end, and stays there as content is added until it is scrolled elsewhere.</summary>
    public void ScrollToEnd()
    {
        ScrollTo(MaxScroll);
        // Set last, because MoveTo clears it on every move.
        sticksToEnd = true;
    }

    public void ScrollTo(float pixels)
    {
        velocity = 0;
        MoveTo(pixels);
    }

    internal void Grab()
    {
        isHeld = true;
        velocity = 0;
    }

    internal void Drag(float pixels)
    {
        // Summed, since several drags may arrive before OnFrame turns them into a speed.
        draggedThisFrame += pixels;
        MoveTo(Scrolled + pixels);
    }

    internal void LetGo() => isHeld = false;

    /// <summary>
    /// One notch adds 5 * 170 = 850 to the speed, which friction spends over nearly 850 / 5 = 170
    /// pixels.
    /// </summary>
    internal void Wheel(float notches) => velocity -= notches * PixelsPerNotch * Friction;

    protected internal override void OnFrame(float deltaTime)
    {
        var seconds = World.Time.RealDelta;
        if (isHeld && seconds > 0)
        {
            // Averaging smooths uneven frames, and a pointer held still halves the speed each
            // frame, so a late release hardly flings.
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, 0.5f);
        }
        else if (velocity != 0)
        {
            var kept = MathF.Exp(-Friction * seconds);
            // The exact distance under exponential decay, so the frame rate hardly alters where a
            // glide ends.
            MoveTo(Scrolled + (velocity * (1 - kept) / Friction));
            // Tested after the move, so that a glide can leave the edge it starts from.
            var hasStopped = Math.Abs(velocity) < SlowestGlide || Scrolled <= 0 || Scrolled >= MaxScroll;
            velocity = hasStopped ? 0 : velocity * kept;
        }

        draggedThisFrame = 0;
    }

    protected override void DrawOverChildren(DrawList list)
    {
        if (MaxScroll > 1)
        {
            var track = LocalRect.Inset(ThumbWidth);
            // A view of 400 on content of 1600 gets a quarter of the track, but never under 48
            // pixels.
            var length = Math.Max(track.Height * ContentRect.Height / ContentHeight, 6 * ThumbWidth);
            var top = track.Y + ((track.Height - length) * Scrolled / MaxScroll);
            list.Box(new Rect(track.Right - ThumbWidth, top, ThumbWidth, length), Skin.Round, Theme.Grey.Faded(0.7f));
        }
    }

    protected virtual void OnScrolled()
    {
    }

    /// <summary>Keeps the position within content whose height may have changed.</summary>
    protected void Settle() => Scrolled = sticksToEnd ? MaxScroll : Math.Min(Scrolled, MaxScroll);

    private void MoveTo(float pixels)
    {
        sticksToEnd = false;
        Scrolled = Math.Clamp(pixels, 0, MaxScroll);
        OnScrolled();
    }
}
