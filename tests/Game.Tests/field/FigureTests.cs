/*
 * Checks that a RunnerFigure dressed a second time ends with the same bounds as one dressed only
 * once.
 */
namespace Kelvanto.Tests.Field;

public sealed class FigureTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(seed: 7);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_runner_dressed_anew_takes_the_shape_of_its_new_costume()
    {
        var runner = Dressed(CostumeType.Blipdashner);
        var first = runner.Bounds;

        runner.Dress(CostumeType.Tyrano, asBerserker: false);

        Assert.NotEqual(first, runner.Bounds);
        // A new figure gives the measure, so nothing of the first costume may remain in the
        // bounds.
        Assert.Equal(Dressed(CostumeType.Tyrano).Bounds, runner.Bounds);
    }

    private static RunnerFigure Dressed(CostumeType costume)
    {
        var figure = new RunnerFigure();
        figure.Dress(costume, asBerserker: false);
        return figure;
    }
}
