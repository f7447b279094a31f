using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Bare;

/// <summary>
/// The yardstick of the benchmarks: a MonoGame program that draws square sprites and does nothing else. Given a
/// number of sprites and the pixels that they cover together, it draws as many, as large, as the game's frame.
/// Timed, it draws as fast as it can and prints, for each frame, when it ended and the milliseconds that it took;
/// otherwise it draws 60 frames a second.
/// </summary>
public sealed class BareGame : Game
{
    /// <summary>So that a benchmark can find its window, and give it the keyboard.</summary>
    public const string WindowTitle = "Bare";

    private readonly Rectangle[] places;
    private readonly bool isTimed;
    private readonly int spriteSize;
    private SpriteBatch batch = null!;
    private Texture2D sprite = null!;
    private long lastFrame;

    public BareGame(int width, int height, int sprites, long coveredPixels, bool isTimed)
    {
        this.isTimed = isTimed;
        Window.Title = WindowTitle;
        IsFixedTimeStep = !isTimed;
        InactiveSleepTime = TimeSpan.Zero;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = !isTimed,
        };

        // Overlapping as the game's layers do, so the same pixels are filled however large the sprites come out.
        spriteSize = Math.Clamp((int)Math.Round(Math.Sqrt(coveredPixels / (double)Math.Max(sprites, 1))), 1, width);
        var random = new Random(0);
        places = new Rectangle[sprites];
        for (var i = 0; i < sprites; i++)
        {
            places[i] = new Rectangle(
                random.Next(Math.Max(width - spriteSize, 1)),
                random.Next(Math.Max(height - spriteSize, 1)),
                spriteSize,
                spriteSize);
        }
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
        if (isTimed)
        {
            PrintFrame();
        }
    }

    private void PrintFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastFrame != 0)
        {
            Console.WriteLine($"{now} {Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds:0.###}");
        }

        lastFrame = now;
    }
}
