/*
 * Checks the order in which scenes and their components live: creation, enabling, start, frames,
 * disabling, destruction and quitting, along with timers, routines and background work. Most tests
 * add a Probe, which writes each callback it gets into the shared Log, then step the world and
 * compare the notes. Log.Clear drops the notes of the setup where only later ones matter. Scene
 * changes asked for with Load wait for a step, so nothing is logged by the call itself.
 */
namespace Blipdash.Engine.Tests;

public sealed class SceneTests : WorldFixture
{
    [Fact]
    public void A_scene_is_wholly_created_before_any_of_it_is_enabled_and_starts_before_its_first_frame()
    {
        World.Scenes.Register("Two", () => [new Probe("a", Log), new Probe("b", Log)]);

        World.Scenes.Load("Two");
        Assert.Empty(Log);
        // One step makes the change and then runs the new scene's first physics step and frame.
        // Each stage goes through both probes before the next begins, so a component can rely on
        // its neighbours having been created when it is enabled.
        Step();

        Assert.Equal(
            "a created, b created, a enabled, b enabled, a started, b started, a physics, b physics, a frame, b frame",
            string.Join(", ", Log));
    }

    [Fact]
    public void A_scene_change_left_until_after_a_frame_is_made_between_frames_and_starts_in_the_next()
    {
        World.Scenes.Register("Two", () => [new Probe("a", Log), new Probe("b", Log)]);
        World.Scenes.Load("Two");

        // Runs a whole frame but leaves the change pending, so the old scene is still active and
        // no probe exists yet.
        World.StepBeforeSceneChange(Frame);
        var beforeChange = (World.Scenes.ActiveName, Log.Count);
        var hasChanged = World.ChangeSceneIfDue();
        var madeInChange = string.Join(", ", Log);
        Log.Clear();
        // The change is used up by the first call, so this one must return false and build
        // nothing.
        var hasChangedAgain = World.ChangeSceneIfDue();
        World.StepBeforeSceneChange(Frame);

        Assert.Equal(("Empty", 0), beforeChange);
        Assert.Equal((true, "a created, b created, a enabled, b enabled", false), (hasChanged, madeInChange, hasChangedAgain));
        Assert.Equal(["a started", "b started", "a physics", "b physics", "a frame", "b frame"], Log);
    }

    [Fact]
    public void Switching_a_branch_runs_its_callbacks_at_once_and_starts_it_only_once()
    {
        var parent = Scene.Add(new Component());
        parent.Add(new Probe("child", Log));
        Step();
        Log.Clear();

        // The call is made on the parent, but the note comes from the child: switching reaches
        // down the branch.
        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        // Compared before the next step, which proves that the callbacks run inside SetActive and
        // that the step spent switched off logged nothing.
        Assert.Equal(["child disabled", "child enabled"], Log);

        Step();
        // The first two notes are the switching. No "child started" follows, because the child had
        // its start in the step before the log was cleared.
        Assert.Equal(["child physics", "child frame"], Log[2..]);
    }

    [Fact]
    public void A_scene_change_destroys_the_scene_and_its_singletons_and_spares_what_is_kept_alive()
    {
        var kept = new Component();
        World.Scenes.KeepAlive(kept);
        var probe = Scene.Add(new Probe("old", Log));
        // Both timers are due at 0.1, well within the 0.2 played, so only the fate of their owners
        // decides which one is heard.
        probe.After(0.1, Note("scene's timer"));
        kept.After(0.1, Note("kept timer"));
        Assert.Same(probe, World.Find<Probe>());
        Log.Clear();

        World.Scenes.Load("Empty");
        Play(0.2);

        Assert.Equal(["old disabled", "old destroyed", "kept timer"], Log);
        Assert.Null(World.Find<Probe>());
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_it_is_let_in()
    {
        World.Scenes.Register("Next", () => []);
        var load = World.Scenes.LoadInBackground("Next", [.. Enumerable.Range(0, 30).Select(i => new Sprite($"{i}"))]);

        Play(1);
        // A second is enough to load all 30 sprites, yet the old scene stays until activation is
        // allowed.
        Assert.Equal((SceneLoad.ReadyProgress, "Empty"), (load.Progress, World.Scenes.ActiveName));

        load.AllowActivation = true;
        Step();
        Assert.Equal("Next", World.Scenes.ActiveName);
    }

    [Fact]
    public void A_routine_begins_at_once_and_dies_for_good_with_its_owners_disabling()
    {
        var owner = Scene.Add(new Component());

        owner.StartRoutine(Steps());
        Assert.Equal(["first"], Log);
        // Falls short of the 0.1 the routine waits for; the single Step after it crosses that
        // mark.
        Play(0.08);
        Assert.Equal(["first"], Log);
        Step();
        owner.SetActive(false);
        // Switching the owner on again must not revive the routine, so "third" stays unwritten
        // however long the world plays.
        owner.SetActive(true);
        Play(1);

        Assert.Equal(["first", "second"], Log);

        // An iterator's body doesn't run until it is first advanced, so "first" in the log shows
        // that StartRoutine advances it up to the first wait.
        IEnumerable<Wait> Steps()
        {
            Log.Add("first");
            yield return Wait.Seconds(0.1);
            Log.Add("second");
            yield return Wait.Seconds(0.1);
            Log.Add("third");
        }
    }

    [Fact]
    public void At_time_scale_zero_only_real_timers_and_completions_go_on()
    {
        // Without this option the awaiting code could run inside SetResult. With it, the answer
        // has to come back through a frame, as the empty log after SetResult confirms.
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Scene.Every(0.1, 0.2, Note("scaled"));
        Scene.Every(0.1, 0.2, Note("real"), Timeline.Real);
        Scene.Run(async () =>
        {
            await answer.Task;
            Log.Add("answered");
        });

        World.Time.Scale = 0;
        answer.SetResult();
        Assert.Empty(Log);
        // The real timer is due at 0.1 and then every 0.2, so 0.4 seconds hold two calls, at 0.1
        // and 0.3.
        Play(0.4);

        Assert.Equal(["answered", "real", "real"], Log);
    }

    [Fact]
    public void A_failure_in_unawaited_work_is_thrown_from_a_frame()
    {
        Scene.Run(() => Task.FromException(new InvalidDataException()));

        // Run itself returns normally; the failure comes out of the next step. Assert.Throws wants
        // the exact type, so it may not arrive wrapped in an AggregateException.
        Assert.Throws<InvalidDataException>(() => Step());
    }

    [Fact]
    public void A_failure_while_quitting_does_not_cost_the_last_save()
    {
        Scene.Add(new Saboteur());
        World.Scenes.KeepAlive(new Probe("saver", Log));

        // The exception still reaches the caller, but only after the kept component has had its
        // own OnQuit, where a game would save.
        Assert.Throws<InvalidDataException>(World.Quit);

        Assert.Equal("saver quit", Log[^1]);
    }

    private sealed class Saboteur : Component
    {
        protected override void OnQuit() => throw new InvalidDataException();
    }

    /// <summary>
    /// Being an ISingleton lets World.Find look it up by type, which the scene change test relies
    /// on.
    /// </summary>
    private sealed class Probe(string name, List<string> log) : Component, ISingleton
    {
        protected override void OnCreated() => log.Add($"{name} created");

        protected override void OnEnabled() => log.Add($"{name} enabled");

        protected override void OnStarted() => log.Add($"{name} started");

        protected override void OnPhysicsStep(float step) => log.Add($"{name} physics");

        protected override void OnFrame(float deltaTime) => log.Add($"{name} frame");

        protected override void OnDisabled() => log.Add($"{name} disabled");

        protected override void OnDestroyed() => log.Add($"{name} destroyed");

        protected override void OnQuit() => log.Add($"{name} quit");
    }
}
