namespace Blipdash.Engine;

/// <summary>What the update loop remembers about a component.</summary>
[Flags]
internal enum UpdateState
{
    None = 0,
    InStartList = 1,
    InFrameList = 2,
    InPhysicsList = 4,
    Started = 8,
}
