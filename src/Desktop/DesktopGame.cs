using Blipdash.Cloud;
using Blipdash.Cloud.Core;
using Blipdash.Engine.UI;
using Kelvanto;
using Kelvanto.FB;

namespace Blipdash.Desktop;

/// <summary>Puts a game together in a world that a window shows.</summary>
public delegate void GameStart(World world, CloudConnection cloud, GameOptions options, IScreenCapture capture);

/// <summary>One run of the game in a window, from opening the profile to the last save.</summary>
internal sealed class DesktopGame(Profile profile, string? language, Uri? server, GameStart start)
{
    private const int IconSize = 128;

    /// <summary>
    /// Often enough that the C library's heaps hold little that is free: on the busy field each call gives back 0.5 to
    /// 2 MB, in 0.3 to 3 ms of a pool thread.
    /// </summary>
    private static readonly TimeSpan HeapTrimInterval = TimeSpan.FromSeconds(10);

    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Plays until the player quits. False when the run ended badly, which has then been reported.</summary>
    public bool Play()
    {
        var options = profile.ReadOptions();

        using var signals = new QuitSignals();
        using var trimming = NativeHeap.GiveBackFreePagesEvery(HeapTrimInterval);
        using var window = GameWindow.Open();

        // The title fades in from its dark cover, which the window shows at once while the game is put together.
        window.Show();
        window.Cover(Theme.Ink);
        FrameLog.FromEnvironment()?.Shown();

        // The first drawing is slow, since it loads the SVG library. Meanwhile the game is put together.
        var icon = Task.Run(DrawIcon);
        using var speaker = Speaker.Open(ContentFolder, profile.Log);
        var fonts = new SystemFonts();
        using var world = new World(new WorldOptions
        {
            Clock = TimeProvider.System,
            Seed = Random.Shared.Next(),
            ProfileFolder = profile.Folder,
            ContentFolder = ContentFolder,
            Device = DesktopDevice.Describe(profile, language),
            Audio = speaker,
            Font = fonts,
            DebugLog = profile.Log,
        });
        signals.Attach(world);
        using var cloud = OpenCloud(world);
        using var loop = new FrameLoop(window, world, fonts);

        var hasPlayedWell = Survives(() =>
        {
            start(world, cloud, options, loop);
            loop.RunFrame();
            using (var raster = icon.GetAwaiter().GetResult())
            {
                window.SetIcon(raster);
            }

            loop.Run();
        });
        var hasSaved = Survives(world.Quit) && IsLastSaveConfirmed(world);
        return hasPlayedWell && hasSaved;
    }

    private static Raster DrawIcon()
    {
        var content = new ContentLibrary(ContentFolder);
        var icon = new Sprite("icons/app");
        var scale = IconSize / content.GetDrawing(icon.Path).Box.Width;
        return new SvgRasteriser(content).Rasterise(icon, DrawCommand.WholeDrawing, scale);
    }

    private static bool IsLastSaveConfirmed(World world)
    {
        var isLost = world.Find<FirestoreBatchController>() is { HasLostLastSave: true };
        if (isLost)
        {
            Console.Error.WriteLine("The last save was not confirmed. The last few moments of play may be missing.");
        }

        return !isLost;
    }

    private CloudConnection OpenCloud(World world)
    {
        var options = new CloudOptions(profile.Folder, world.MainThread, world.Clock) { Log = world.DebugLog };
        return server is null
            ? EmbeddedCloud.Open(Path.Combine(ContentFolder, "tables"), options)
            : CloudConnection.OpenRemote(server, options);
    }

    private bool Survives(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure)
        {
            profile.Log($"Unexpected: {failure}");
            Console.Error.WriteLine(
                $"Blipdash ran into an error ({failure.Message}). The details are in {profile.LogPath}");
            return false;
        }
    }
}
