/*
 * Layers two views and chains their clips, keeping the second's root inactive until the first's
 * clip has ended.
 */
namespace Kelvanto.Intro;

/// <summary>One view and then another.</summary>
internal sealed class ViewSeries(ISequenceView first, ISequenceView second) : ISequenceView
{
    public Widget Root { get; } = Layers(first.Root, second.Root.With(root => root.SetActive(false)));

    public Clip Animate(Clip clip) => second.Animate(first.Animate(clip).Call(() => second.Root.SetActive(true)));
}
