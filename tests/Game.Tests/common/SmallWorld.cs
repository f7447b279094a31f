/*
 * Builds the world that the tests of texts, settings and sound share. The caller owns the world
 * and must dispose it.
 */
using Microsoft.Extensions.Time.Testing;

namespace Kelvanto.Tests.Common;

/// <summary>A world that holds only the settings, the texts and the sprite tables.</summary>
internal static class SmallWorld
{
    public static World Create(string systemLanguage = "en", IAudioOutput? audio = null, int? storedLanguage = null)
    {
        var clock = new FakeTimeProvider();
        // A fixed zone five hours behind UTC keeps local times the same on every machine.
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "West", "West"));
        var world = new World(new WorldOptions
        {
            Clock = clock,
            Device = new Device { SystemLanguage = systemLanguage },
            Audio = audio ?? new SilentAudio(),
        });
        // Null stores nothing and leaves the choice to the system language, while 0 is a real
        // choice. It must be stored before Settings joins the world.
        if (storedLanguage is { } language)
        {
            world.Preferences.SetInt("Language", language);
        }

        world.Scenes.KeepAlive(new Settings());
        world.Scenes.KeepAlive(new LanguageController());
        world.Scenes.KeepAlive(new SpritesController());
        return world;
    }
}
