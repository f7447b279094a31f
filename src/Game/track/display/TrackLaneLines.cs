namespace Kelvanto.Track;

/// <summary>
/// The lane's dashed white lines and the metre board that stands beside them at every tenth metre. Each fallen obstacle
/// moves both on by one course step, eased on the race's own time, so that the pack seems to run down the lane.
/// </summary>
internal sealed class TrackLaneLines : Widget
{
    public const int BoardEvery = 10;
    public const float ScrollSeconds = 0.35f;

    private const float LineHeight = 10;
    private const float DashShare = 0.55f;
    private static readonly float[] LineDepths = [0.42f, 0.64f, 0.86f];

    private readonly Widget board;
    private ulong distance;
    private int steps;
    private ClipPlayer? easing;

    public TrackLaneLines(TrackGameController race, Widget board)
    {
        this.board = board.At(Align.Start, Align.Start);
        Add(this.board);
        Bind(race.Distance, value => distance = value);
        Bind(race.ScrollSteps, OnScrolled);
    }

    /// <summary>How far the lane has moved on, in course steps; behind the fallen count while it eases.</summary>
    public float Scrolled { get; private set; }

    /// <summary>Course steps from the pack to the metre board, as drawn.</summary>
    public float BoardAhead => StepsToBoard(distance) + (steps - Scrolled);

    /// <summary>Steps from a distance to the next board ahead of it: 1 to 10.</summary>
    public static ulong StepsToBoard(ulong distance) => BoardEvery - (distance % BoardEvery);

    protected override void Draw(DrawList list)
    {
        var step = StepWidth;
        board.Offset = new Vector2(BoardAhead * step, 0);
        var dash = step * DashShare;
        var shift = (Scrolled % 1) * step;
        foreach (var depth in LineDepths)
        {
            var y = (Bounds.Height * depth) - (LineHeight / 2);
            for (var x = -shift; x < Bounds.Width; x += step)
            {
                list.Box(new Rect(x, y, dash, LineHeight), LineHeight / 2, Theme.Cream);
            }
        }
    }

    // The board can stand one step beyond the tenth while it eases in, so the lane holds eleven steps and the board.
    private float StepWidth => Math.Max(1, Bounds.Width - board.Bounds.Width) / (BoardEvery + 1);

    private void OnScrolled(int fallen)
    {
        steps = fallen;
        easing?.Stop();
        if (!IsActive || Scrolled >= fallen)
        {
            Scrolled = fallen;
            return;
        }

        var clip = new Clip().Change(Scrolled, fallen, ScrollSeconds, share => Scrolled = share, Ease.OutCubic);
        easing = Start(new ClipPlayer(clip, Timeline.Scaled));
    }
}
