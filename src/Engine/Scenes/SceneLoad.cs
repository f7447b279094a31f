namespace Blipdash.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private const int DrawingsPerFrame = 8;

    private readonly IReadOnlyList<Sprite> drawings;
    private int read;

    internal SceneLoad(string sceneName, IReadOnlyList<Sprite> drawings)
    {
        SceneName = sceneName;
        this.drawings = drawings;
    }

    public string SceneName { get; }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    /// <summary>Does one frame's share of the work, and tells whether the scene may now come in.</summary>
    internal bool Advance(ContentLibrary content)
    {
        for (var end = Math.Min(read + DrawingsPerFrame, drawings.Count); read < end; read++)
        {
            content.GetDrawing(drawings[read].Path);
        }

        var isReady = read == drawings.Count;
        Progress = isReady ? ReadyProgress : ReadyProgress * read / drawings.Count;
        return isReady && AllowActivation;
    }
}
