namespace Kelvanto.Gallery;

/// <summary>A set of pictures. The gallery and the screen tests find every album by themselves.</summary>
public abstract class Album
{
    public static IReadOnlyList<Album> All =>
    [
        .. typeof(Album).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Album)) && !type.IsAbstract)
            .Select(type => (Album)Activator.CreateInstance(type)!)
            .OrderBy(album => album.Name, StringComparer.Ordinal),
    ];

    /// <summary>The name of its folder.</summary>
    public abstract string Name { get; }

    public virtual IReadOnlyList<string> Languages => ["en", "ko", "ja"];

    /// <summary>Plays to each picture and snaps it. Called once for each language.</summary>
    public abstract void Shoot(Studio studio);
}
