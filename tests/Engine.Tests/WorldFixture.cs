/*
 * Gives engine tests a world they step by hand, on a fake clock. The constructor loads an empty
 * scene and runs a frame before the test begins; Show then adds widgets to that scene, and Step or
 * Play moves time on.
 */
using Microsoft.Extensions.Time.Testing;

namespace Blipdash.Engine.Tests;

/// <summary>A world with no window, an empty scene, and a list of what has happened in it.</summary>
public abstract class WorldFixture : IDisposable
{
    protected const double Frame = 0.02;

    protected WorldFixture()
    {
        World.Scenes.Register("Empty", () => []);
        World.Scenes.Load("Empty");
        Step();
    }

    protected World World { get; } = new(new WorldOptions { Clock = new FakeTimeProvider() });

    protected Component Scene => World.Scenes.ActiveRoot!;

    protected ScreenDriver Screen => new(World, () => Step());

    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Step(double seconds = Frame) => World.Step(seconds);

    protected void Play(double seconds)
    {
        // Rounds to whole frames, a half going to the even number: 0.5 seconds runs 25 frames,
        // 0.05 runs 2.
        for (var frames = Math.Round(seconds / Frame); frames > 0; frames--)
        {
            Step();
        }
    }

    protected Action Note(string what) => () => Log.Add(what);

    protected T Show<T>(T widget)
        where T : Widget
    {
        Scene.Add(new Canvas(0, widget));
        // Lays out now, so bounds can be read without running a frame.
        World.Ui.UpdateLayout();
        return widget;
    }
}
