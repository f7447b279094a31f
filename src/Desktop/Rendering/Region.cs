using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Desktop;

/// <summary>A picture in a texture.</summary>
/// <param name="Texture">Where it lies.</param>
/// <param name="Texels">Its place there, in pixels.</param>
/// <param name="Area">The rectangle that it shows, in the coordinates of what was drawn.</param>
internal sealed record Region(Texture2D Texture, Rect Texels, Rect Area);
