using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Blipdash.Bare;

/// <summary>
/// The yardstick of the benchmarks: a MonoGame program that draws small sprites and does nothing else. Given frames to
/// time, it draws them as fast as it can, prints the milliseconds that one took, and ends.
/// </summary>
internal sealed class BareGame : Game
{
    private const int SpriteSize = 16;
    private const int WarmUpFrames = 20;

    private readonly Vector2[] places;
    private readonly int framesToTime;
    private readonly Stopwatch timer = new();
    private SpriteBatch batch = null!;
    private Texture2D sprite = null!;
    private int frames;

    public BareGame(int width, int height, int sprites, int framesToTime)
    {
        this.framesToTime = framesToTime;
        IsFixedTimeStep = framesToTime == 0;
        InactiveSleepTime = TimeSpan.Zero;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = IsFixedTimeStep,
        };
        var random = new Random(0);
        places = new Vector2[sprites];
        for (var i = 0; i < sprites; i++)
        {
            places[i] = new Vector2(random.Next(width - SpriteSize), random.Next(height - SpriteSize));
        }
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
        sprite.SetData(Enumerable.Repeat(Color.Gold, SpriteSize * SpriteSize).ToArray());
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        batch.Begin();
        foreach (var place in places)
        {
            batch.Draw(sprite, place, Color.White);
        }

        batch.End();
        CountFrame();
    }

    private void CountFrame()
    {
        if (++frames == WarmUpFrames)
        {
            timer.Start();
        }
        else if (framesToTime > 0 && frames == WarmUpFrames + framesToTime)
        {
            Console.WriteLine(timer.Elapsed.TotalMilliseconds / framesToTime);
            Exit();
        }
    }
}
