/*
 * Components are enlisted as they are enabled, and the callbacks their type overrides decide which
 * lists they join. Each frame or physics step first runs the starts that are due, then calls its
 * list's active components in order, then drops the inactive ones. Flags in a component's
 * UpdateState mirror its list membership, so list and flag must change together.
 */
namespace Blipdash.Engine;

/// <summary>Calls the started, frame and physics-step callbacks of just those components that override them.</summary>
internal sealed class UpdateLoop
{
    private readonly Dictionary<Type, UpdateState> listsByType = [];
    private readonly List<Component> starts = [];
    private readonly List<Component> frames = [];
    private readonly List<Component> physicsSteps = [];

    public void Enlist(Component component)
    {
        // Flags already set are masked out, so a component switched off and on before the next
        // sweep isn't listed twice.
        var missing = ListsOf(component.GetType()) & ~component.UpdateState;
        if ((component.UpdateState & UpdateState.Started) != 0)
        {
            missing &= ~UpdateState.InStartList;
        }

        component.UpdateState |= missing;
        AddIf(missing & UpdateState.InStartList, starts, component);
        AddIf(missing & UpdateState.InFrameList, frames, component);
        AddIf(missing & UpdateState.InPhysicsList, physicsSteps, component);
    }

    public void RunStarts()
    {
        // Count is read on each turn, so a component enabled by an OnStarted is started in this
        // same pass.
        for (var i = 0; i < starts.Count; i++)
        {
            var component = starts[i];
            // Cleared even for an inactive component, so that enabling it later enlists it again.
            component.UpdateState &= ~UpdateState.InStartList;
            if (component.IsActive)
            {
                component.UpdateState |= UpdateState.Started;
                component.OnStarted();
            }
        }

        starts.Clear();
    }

    public void RunPhysicsStep(float step) =>
        Run(physicsSteps, UpdateState.InPhysicsList, step, static (component, time) => component.OnPhysicsStep(time));

    public void RunFrame(float deltaTime) =>
        Run(frames, UpdateState.InFrameList, deltaTime, static (component, time) => component.OnFrame(time));

    private static void AddIf(UpdateState wanted, List<Component> list, Component component)
    {
        if (wanted != UpdateState.None)
        {
            list.Add(component);
        }
    }

    private static UpdateState IfOverridden(Type type, string method, UpdateState list) =>
        Overriding.Replaces(type, method, typeof(Component)) ? list : UpdateState.None;

    private void Run(List<Component> list, UpdateState membership, float time, Action<Component, float> callback)
    {
        RunStarts();
        // Fixed beforehand, so components enlisted by a callback wait for the next run.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            // A callback may re-enable a listed component whose start was dropped while it was
            // inactive; it is skipped until started.
            if (component.IsActive && (component.UpdateState & UpdateState.InStartList) == 0)
            {
                callback(component, time);
            }
        }

        var kept = 0;
        // Active entries slide forward in order: A, B, C with B inactive becomes A, C, C, and the
        // last one is cut.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive)
            {
                list[kept++] = list[i];
            }
            else
            {
                list[i].UpdateState &= ~membership;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private UpdateState ListsOf(Type type)
    {
        if (!listsByType.TryGetValue(type, out var lists))
        {
            lists = IfOverridden(type, nameof(Component.OnStarted), UpdateState.InStartList)
                | IfOverridden(type, nameof(Component.OnFrame), UpdateState.InFrameList)
                | IfOverridden(type, nameof(Component.OnPhysicsStep), UpdateState.InPhysicsList);
            listsByType[type] = lists;
        }

        return lists;
    }
}
