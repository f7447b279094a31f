namespace Kelvanto.Harness;

/// <summary>One player's account in more than one game.</summary>
public static class AccountSteps
{
    /// <summary>
    /// The same player on another computer and the same service, as a player who moved the profile there while this
    /// game still runs: the copy starts, signs in, which takes the account over, and enters the main scene.
    /// </summary>
    /// <param name="options">How the other computer reaches the service, which must be this game's.</param>
    public static Play OnAnotherComputer(this Play game, PlayOptions? options = null)
    {
        string profile = game.Service.NewProfileFolder();
        game.World.Preferences.Flush();

        // A draft is the half of a file's replacement that may be gone by the time it would be copied.
        var files = Directory.GetFiles(game.ProfileFolder, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".new", StringComparison.Ordinal));
        foreach (string file in files)
        {
            string copy = Path.Combine(profile, Path.GetRelativePath(game.ProfileFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var setUp = options ?? new PlayOptions { Service = game.Service };
        var other = Play.AtIntro(setUp with { ProfileFolder = profile });
        other.EnterMainScene();
        return other;
    }
}
