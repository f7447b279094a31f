namespace Blipdash.Engine;

/// <summary>Reads the files that ship with the game.</summary>
public sealed class ContentLibrary(string folder)
{
    /// <summary>Beside art/, where the build keeps what it recorded of each drawing.</summary>
    public const string RecordingsFolder = "recorded";

    private readonly Dictionary<string, Drawing> drawings = [];

    public string Folder => folder;

    /// <summary>The text of a JSON resource, named like "Language/TipLanguage".</summary>
    public string ReadText(string resource) => File.ReadAllText(Path.Combine(folder, resource + ".json"));

    public string PathOfDrawing(string name) => Path.Combine(folder, "art", name + ".svg");

    /// <summary>Where the build keeps a drawing's <see cref="DrawingRecordings"/>.</summary>
    public string PathOfRecordings(string name) => Path.Combine(folder, RecordingsFolder, name + ".pictures");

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
