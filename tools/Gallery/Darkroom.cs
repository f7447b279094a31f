/*
 * Draws a finished draw list into an off-screen target and saves it as a PNG, using the graphics
 * device of a window that stays open as long as the Darkroom.
 */
using Blipdash.Desktop;
using Microsoft.Xna.Framework.Graphics;

namespace Kelvanto.Gallery;

/// <summary>Turns draw lists into PNG files through the game's own renderer.</summary>
internal sealed class Darkroom : IDisposable
{
    private const int Width = 648;
    private const int Height = 1152;

    private readonly GameWindow window = GameWindow.Open();

    public void Develop(DrawList picture, SystemFonts fonts, string path)
    {
        using var target = new RenderTarget2D(window.Device, Width, Height);
        using var renderer = new Renderer(window.Device, picture.Content, fonts, waitsForPictures: true);
        window.Device.SetRenderTarget(target);
        renderer.Draw(picture);
        // The target has to be unbound before its pixels can be read back for the PNG.
        window.Device.SetRenderTarget(null);

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        target.SaveAsPng(file, Width, Height);
    }

    public void Dispose() => window.Dispose();
}
