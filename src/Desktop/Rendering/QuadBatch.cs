using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Blipdash.Desktop;

/// <summary>
/// Gathers textured quads, in window pixels, and sends each run that shares a texture as one draw call.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int Capacity = 2048;

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly RasterizerState scissoring = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly short[] indices = new short[Capacity * 6];
    private Texture2D? texture;
    private int count;
    private Rect clip;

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

    private Rect Window => new(0, 0, device.Viewport.Width, device.Viewport.Height);

    public void Begin()
    {
        Total = 0;
        Area = 0;
        clip = Window;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissoring;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Clip(Rect pixels)
    {
        Flush();
        var scissor = new Xna.Rectangle((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        device.ScissorRectangle = scissor;
        clip = new Rect(scissor.X, scissor.Y, scissor.Width, scissor.Height).Intersect(Window);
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
        if (source != texture || count == Capacity)
        {
            Flush();
            texture = source;
        }

        var tint = Xna.Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);
        for (var i = 0; i < 4; i++)
        {
            var u = (i % 2 == 0 ? texels.X : texels.Right) / source.Width;
            var v = (i < 2 ? texels.Y : texels.Bottom) / source.Height;
            vertices[(count * 4) + i] = new(
                new Xna.Vector3(corners[i].X, corners[i].Y, 0), tint, new Xna.Vector2(u, v));
        }

        count++;
        Total++;
        Area += CoveredArea.Of(corners, clip);
    }

    public void Flush()
    {
        if (count > 0)
        {
            // Making a texture binds it behind MonoGame's back, so the slot must look changed even when it isn't.
            device.Textures[0] = null;
            device.Textures[0] = texture;
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
            count = 0;
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        scissoring.Dispose();
    }
}
