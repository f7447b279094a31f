namespace Blipdash.Engine;

/// <summary>Keeps what the window shows as a picture file.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the last frame drawn as a PNG file at <paramref name="path"/>.</summary>
    void SaveTo(string path);
}
