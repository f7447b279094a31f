namespace Blipdash.Engine.UI;

/// <summary>Makes popups by name and holds them until they are hidden. None outlives its scene.</summary>
public sealed class PopupLayer : Component
{
    /// <summary>The canvas order of popups; a later one lies over an earlier.</summary>
    public const int Order = 1000;

    private readonly Dictionary<string, Func<Popup>> templates = [];

    /// <summary>A snapshot of the popups that are not hidden yet, in the order fetched.</summary>
    public IReadOnlyList<Popup> All => [.. Children.ToArray().Cast<Popup>()];

    public IReadOnlyCollection<string> Names => templates.Keys;

    public void Register(string name, Func<Popup> template) => templates[name] = template;

    /// <summary>A new popup, not yet shown; null for an unknown name.</summary>
    public Popup? Fetch(string name)
    {
        if (!templates.TryGetValue(name, out var template))
        {
            return null;
        }

        var popup = template();
        popup.Name = name;
        popup.SetActive(false);
        return Add(popup);
    }

    // Hiding one popup can open the next of a queue, so go on until none is left.
    internal void HideAllAtOnce()
    {
        while (Children is [.., Popup last])
        {
            last.HideAtOnce();
        }
    }
}
