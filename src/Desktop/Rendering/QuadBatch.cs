using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Blipdash.Desktop;

/// <summary>
/// Gathers a picture's textured quads, in window pixels, and later sends each run that shares a texture and a scissor
/// as one draw call. Gathering touches no device state, so it can be done while the driver still rasterises the
/// picture before.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>The most quads in one draw call, whose corners a 16-bit index must reach.</summary>
    private const int MostInCall = 2048;

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly RasterizerState scissoring = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly short[] indices = new short[MostInCall * 6];
    private readonly List<Run> runs = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostInCall * 4];
    private Rect window;
    private Rect clip;
    private Xna.Rectangle scissor;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 1, 3, 2];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)((i / 6 * 4) + twoTriangles[i % 6]);
        }
    }

    /// <summary>The quads since <see cref="Begin"/>.</summary>
    public int Total { get; private set; }

    /// <summary>
    /// The pixels that the quads since <see cref="Begin"/> paint within the scissor and the window, counted as often
    /// as they are painted.
    /// </summary>
    public double Area { get; private set; }

    /// <summary>Starts gathering a picture for a window of that size, in pixels.</summary>
    public void Begin(Vector2 size)
    {
        Total = 0;
        Area = 0;
        runs.Clear();
        window = new Rect(Vector2.Zero, size);
        Clip(window);
    }

    public void Clip(Rect pixels)
    {
        scissor = new Xna.Rectangle((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        clip = new Rect(scissor.X, scissor.Y, scissor.Width, scissor.Height).Intersect(window);
    }

    public void Add(Texture2D source, Rect texels, Rect rect, in Matrix3x2 transform, Color color)
    {
        var corner = Vector2.Transform(rect.Position, transform);
        var across = new Vector2(transform.M11, transform.M12) * rect.Width;
        var down = new Vector2(transform.M21, transform.M22) * rect.Height;
        Add(source, texels, [corner, corner + across, corner + down, corner + across + down], color);
    }

    /// <summary>The corners are top left, top right, bottom left and bottom right.</summary>
    public void Add(Texture2D source, Rect texels, ReadOnlySpan<Vector2> corners, Color color)
    {
        if (runs is [.., var last] && last.Texture == source && last.Scissor == scissor && last.Count < MostInCall)
        {
            runs[^1] = last with { Count = last.Count + 1 };
        }
        else
        {
            runs.Add(new Run(source, scissor, Total, 1));
        }

        if ((Total + 1) * 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var tint = Xna.Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        for (var i = 0; i < 4; i++)
        {
            var u = (i % 2 == 0 ? texels.X : texels.Right) / source.Width;
            var v = (i < 2 ? texels.Y : texels.Bottom) / source.Height;
            vertices[(Total * 4) + i] = new(new Xna.Vector3(corners[i].X, corners[i].Y, 0), tint, new Xna.Vector2(u, v));
        }

        Total++;
        Area += CoveredArea.Of(corners, clip);
    }

    /// <summary>Sends what was gathered to the device, over what it holds.</summary>
    public void Paint()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissoring;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        Xna.Rectangle? set = null;
        foreach (var run in runs)
        {
            if (run.Scissor != set)
            {
                device.ScissorRectangle = run.Scissor;
                set = run.Scissor;
            }

            // Making a texture binds it behind MonoGame's back, so the slot must look changed even when it isn't.
            device.Textures[0] = null;
            device.Textures[0] = run.Texture;
            device.DrawUserIndexedPrimitives(
                PrimitiveType.TriangleList, vertices, run.First * 4, run.Count * 4, indices, 0, run.Count * 2);
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissoring.Dispose();
    }

    /// <summary>Quads that go in one draw call.</summary>
    private readonly record struct Run(Texture2D Texture, Xna.Rectangle Scissor, int First, int Count);
}
