namespace Blipdash.Engine;

/// <summary>Reads the files that ship with the game.</summary>
public sealed class ContentLibrary(string folder)
{
    private readonly Dictionary<string, Drawing> drawings = [];

    public string Folder => folder;

    /// <summary>The text of a JSON resource, named like "Language/TipLanguage".</summary>
    public string ReadText(string resource) => File.ReadAllText(Path.Combine(folder, resource + ".json"));

    public string PathOfDrawing(string name) => Path.Combine(folder, "art", name + ".svg");

    /// <summary>A drawing's size and parts. One that doesn't exist is <see cref="Drawing.IsMissing"/>.</summary>
    public Drawing GetDrawing(string name)
    {
        if (!drawings.TryGetValue(name, out var drawing))
        {
            drawing = Drawing.Read(name, PathOfDrawing(name));
            drawings[name] = drawing;
        }

        return drawing;
    }
}
