using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Bare;

/// <summary>
/// The yardstick of the benchmarks: a MonoGame program that draws square sprites and does nothing else. Given a
/// number of sprites and the pixels that they cover together, it draws as many, as large, as the game's frame, and
/// first prints what it draws: "bare", the sprites, and the pixels that they cover within its window. It draws 60
/// frames a second, or as fast as it can; either way it may print "frame" and when each frame ended, as the game
/// does for the bench.
/// </summary>
public sealed class BareGame : Game
{
    /// <summary>So that a benchmark can find its window, and give it the keyboard.</summary>
    public const string WindowTitle = "Bare";

    private readonly Rectangle[] places;
    private readonly bool printsFrames;
    private readonly int spriteSize;
    private SpriteBatch batch = null!;
    private Texture2D sprite = null!;

    /// <param name="isFlatOut">Whether it draws as fast as it can, rather than 60 frames a second.</param>
    /// <param name="printsFrames">Whether it prints when each frame ended.</param>
    public BareGame(int width, int height, int sprites, long coveredPixels, bool isFlatOut, bool printsFrames)
    {
        this.printsFrames = printsFrames;
        Window.Title = WindowTitle;
        IsFixedTimeStep = !isFlatOut;
        InactiveSleepTime = TimeSpan.Zero;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = !isFlatOut,
        };

        // Overlapping as the game's layers do, so the same pixels are filled however large the sprites come out. Some
        // are a pixel wider and taller than the rest, so that together they cover just as many as asked.
        var count = Math.Max(sprites, 1);
        var side = Math.Clamp((int)Math.Sqrt(coveredPixels / (double)count), 1, Math.Min(width, height) - 1);
        var larger = Math.Clamp((coveredPixels - ((long)count * side * side)) / ((2 * side) + 1), 0, count);
        spriteSize = side + 1;
        var random = new Random(0);
        places = new Rectangle[sprites];
        for (var i = 0; i < sprites; i++)
        {
            var size = i < larger ? side + 1 : side;
            places[i] = new Rectangle(random.Next(width - size), random.Next(height - size), size, size);
        }

        var window = new Rectangle(0, 0, width, height);
        var covered = places
            .Select(place => Rectangle.Intersect(place, window))
            .Sum(seen => (long)seen.Width * seen.Height);
        Console.WriteLine($"bare {sprites} {covered}");
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, spriteSize, spriteSize);
        sprite.SetData(Enumerable.Repeat(Color.Gold * 0.9f, spriteSize * spriteSize).ToArray());
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        batch.Begin(blendState: BlendState.AlphaBlend);
        foreach (var place in places)
        {
            batch.Draw(sprite, place, Color.White);
        }

        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (printsFrames)
        {
            Console.WriteLine($"frame {Stopwatch.GetTimestamp()}");
        }
    }
}
