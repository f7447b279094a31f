/*
 * Builds one card of a tutorial from its step. A step with a task gets a pointing hand and the
 * task's widget as the card's footer, and leaves the field open to taps. Any other step gets a
 * button that runs the callback, on a dimmed layer that blocks what is behind. TutorialOverlay
 * makes a new view for each step, so a view's step stays the same.
 */
namespace Kelvanto.Intro;

/// <summary>A tutorial's card, below the fight. Unless it sets a task, it dims and blocks what lies behind.</summary>
internal sealed class TutorialView(TutorialStep step, Action next) : View
{
    private static readonly Skin Dimming = new(Theme.Scrim.Faded(0.55f));

    protected override Widget Build()
    {
        // A task comes first: the Reward and Button of such a step are not drawn.
        if (step.Task is not null)
        {
            return Layers(Pointer(), Bubble(step.Task()));
        }

        // The pattern fails on a null reward, which leaves the step's own Button text; with a
        // reward, the receive text and the amount replace it.
        var caption = step.Reward is var (currency, amount)
            ? Row(Space.Large,
                    Text(UIViewLanguageType.ButtonReceive.Text(), TextStyle.Strong),
                    Amount(SpritesController.Instance.GetCurrencyIcon(currency), Gain(amount), TextStyle.Strong))
                .Centered()
            : (Widget)Text(step.Button.Text(), TextStyle.Strong).Centered();
        return Layers(Bubble(new Button(Tone.Buy, next, caption).Named("Next").Tall(ButtonHeight)))
            .Skinned(Dimming)
            .Blocking();
    }

    /// <summary>
    /// Inset 400 from the top against the bubble's 1080, which puts the hand above the card.
    /// </summary>
    private static Flow Pointer() =>
        Column(Space.None,
                Text(UIViewLanguageType.UIViewTutorialFirstStartText11.Text(), TextStyle.Title.In(Theme.Gold))
                    .Centered(),
                Icon(Icons.Hand, 150).Pulsing(0.2f, seconds: 0.6f))
            .At(Align.Center, Align.Start)
            .Inset(top: 400);

    private Flow Bubble(Widget footer) =>
        Column(Space.Medium,
                Row(Space.Medium,
                    Box(Skin.Tile(Theme.Sky), new Image(step.Picture).Alive()).Sized(160, 160),
                    Paragraph(step.Title.Text(), TextStyle.Title).Named("Title").Growing()),
                Card([.. step.Lines.Select(line => Paragraph(line.Text(), TextStyle.Body))]),
                footer)
            .Skinned(Skin.Panel)
            .Padded(Space.Large)
            .Wide(980)
            .At(Align.Center, Align.Start)
            .Inset(top: 1080)
            .PoppingIn();
}
