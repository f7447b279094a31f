/*
 * Slides a band with the boss's title in from the right while the screen flashes red, runs
 * hideMonsters, and flashes again. The clip then holds until the context's TriggerFinish; only
 * after that does the band leave to the left and showHPBar run.
 */
namespace Kelvanto.Intro;

/// <summary>A striped band that announces a boss, and holds until the boss has walked in.</summary>
internal sealed class WarningView : ISequenceView
{
    private static readonly Vector2 OffLeft = new(-Display.Canvas.Width, 0);

    private readonly Widget flash = Layers().Skinned(new Skin(Theme.Red.Faded(0.3f)));
    private readonly Widget band;
    private readonly Action hideMonsters;
    private readonly Action showHPBar;

    public WarningView(string heading, string title, Action hideMonsters, Action showHPBar)
    {
        this.hideMonsters = hideMonsters;
        this.showHPBar = showHPBar;
        band = Column(Space.Small,
                new Stripes(),
                Text(heading, TextStyle.Title.In(Theme.Gold))
                    .Centered()
                    .Named("Heading")
                    .HiddenWhen(heading.Length == 0),
                Row(Space.Large, Skull(), Text(title, TextStyle.Display).Named("Title"), Skull()).Centered(),
                new Stripes())
            .Named("BossWarning")
            .Skinned(new Skin(Theme.Ink.Faded(0.88f)))
            .At(Align.Stretch, Align.Start)
            .Inset(top: 290);
        Root = Layers(flash, band);
    }

    public Widget Root { get; }

    public Clip Animate(Clip clip) => clip
        .Slide(band, -OffLeft, Vector2.Zero, 0.22f)
        .Together().Fade(flash, 0, 1, 0.5f, Ease.ThereAndBack)
        .Call(hideMonsters)
        .Fade(flash, 0, 1, 0.5f, Ease.ThereAndBack)
        .Hold()
        .Slide(band, Vector2.Zero, OffLeft, 0.2f, Ease.InQuad)
        .Call(showHPBar);

    private static Image Skull() => Icon(Icons.Boss, 110).Pulsing(0.18f, seconds: 0.4f);

    /// <summary>Hazard tape, running to the left.</summary>
    private sealed class Stripes : Widget
    {
        private const float Period = 80;
        private const float PixelsPerSecond = 240;

        public Stripes() => Height = 26;

        protected override void Draw(DrawList list)
        {
            // Multiplied from the left, so the skew applies in the widget's own space before its
            // placing. Over a height of 26 it shifts the stripes by about 18 pixels.
            list.Transform = Matrix3x2.CreateSkew(-0.6f, 0) * list.Transform;
            // The offset runs from 0 down to -80 three times a second, and the jump back is unseen
            // because the pattern repeats every 80 pixels. At 0.25 seconds it is -60, so boxes 40
            // wide start at -60, 20, 100 and so on. The extra period past the width fills the end
            // that the skew would leave bare.
            for (var x = -(float)(World.Time.Now * PixelsPerSecond % Period); x < Bounds.Width + Period; x += Period)
            {
                list.Box(new Rect(x, 0, Period / 2, Bounds.Height), 0, Theme.Red);
            }
        }
    }
}
