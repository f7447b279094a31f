using System.Numerics;

namespace Blipdash.Engine.UI;

/// <summary>The canvases on screen, back to front, and the text field that has the keyboard.</summary>
public sealed class UiRoot(GameTime time)
{
    private readonly List<Canvas> canvases = [];
    private double pressesHeldUntil = double.NegativeInfinity;

    /// <summary>Raised for every click that a control accepts; the game makes a sound.</summary>
    public event Action? Clicked;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public TextInput? Focus
    {
        get => field is { IsActive: true } && field.Ancestor<Canvas>() is { IsInteractive: true } ? field : null;
        set
        {
            if (field != value)
            {
                field?.Compose("");
                field = value;
            }
        }
    }

    internal bool HidesField => TopmostOpaque >= 0;

    /// <summary>Whether a press now would be taken for one meant for something that has just gone.</summary>
    public bool HoldsPresses => time.RealNow < pressesHeldUntil;

    private int TopmostOpaque => canvases.FindLastIndex(static canvas => canvas is { IsOpaque: true, Alpha: >= 1 });

    public void UpdateLayout()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateLayout();
        }
    }

    /// <summary>The widget that a press at a point of the canvas would reach.</summary>
    public Widget? HitTest(Vector2 point)
    {
        UpdateLayout();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal void SetShown(Canvas canvas, bool isShown)
    {
        canvases.Remove(canvas);
        if (isShown)
        {
            canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        }
    }

    /// <summary>
    /// Takes no new press for a while. What the game takes away by itself may have been the target of a press that
    /// the player had already begun; that press must not land on whatever comes to light beneath.
    /// </summary>
    internal void HoldPresses(double seconds) => pressesHeldUntil = Math.Max(pressesHeldUntil, time.RealNow + seconds);

    internal bool OfferBack() => Enumerable.Reverse(canvases).Any(canvas => canvas.OnBack());

    internal void AnnounceClick() => Clicked?.Invoke();

    internal void Draw(DrawList list)
    {
        for (var i = Math.Max(0, TopmostOpaque); i < canvases.Count; i++)
        {
            canvases[i].UpdateLayout();
            canvases[i].DrawBranch(list, Matrix3x2.Identity, 1);
        }
    }
}
