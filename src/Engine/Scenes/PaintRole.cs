namespace Blipdash.Engine;

/// <summary>
/// What a component is to the field's painter. It is set once, by the constructors of the bases, so that a frame
/// needn't test the type of every component in the tree.
/// </summary>
internal enum PaintRole
{
    /// <summary>Placed nowhere itself; the nodes below it are drawn.</summary>
    Branch,

    Node,

    /// <summary>Drawn by its canvas, never on the field.</summary>
    Widget,
}
