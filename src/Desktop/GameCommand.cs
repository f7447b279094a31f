/*
 * Builds the root command that a program parses its arguments with and invokes. Create first sets
 * up the C heap for the whole process, then declares the options and the action that runs the
 * game. The action opens the profile, hands it to CompilationProfile and then to the game, and
 * turns the result of Play into the exit code: 0 for true, 1 for false.
 */
using System.CommandLine;

namespace Blipdash.Desktop;

/// <summary>The command line of a program that plays the game in a window.</summary>
public static class GameCommand
{
    /// <param name="defaultProfile">The profile of a run that names none.</param>
    public static RootCommand Create(string description, GameStart start, string defaultProfile)
    {
        // Before any drawing worker starts: whichever program plays the game keeps the C heap small.
        NativeHeap.ShareArenas();
        NativeHeap.ReturnLargeBlocks();

        var profileOption = new Option<string>("--profile")
        {
            Description = "The folder that holds your save, settings and sign-in.",
            HelpName = "DIR",
            DefaultValueFactory = _ => defaultProfile,
        };
        var languageOption = new Option<string>("--language") { Description = "Stands in for the system's language." }
            .AcceptOnlyFromAmong("ko", "ja", "en");
        var serverOption = new Option<Uri>("--server")
        {
            Description = "Plays with others on a server, such as http://localhost:5270. Without it the game runs alone.",
            HelpName = "URL",
            CustomParser = result =>
            {
                // The scheme is checked too, because localhost:5270 parses as an absolute address
                // whose scheme is localhost.
                if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url)
                    || url.Scheme is not ("http" or "https"))
                {
                    result.AddError("--server takes an address that begins with http:// or https://");
                }

                // Null when the text is no absolute address; the error added above keeps the
                // action from running with it.
                return url;
            },
        };

        var command = new RootCommand(description)
        {
            profileOption,
            languageOption,
            serverOption,
        };
        command.SetAction(arguments =>
        {
            try
            {
                // Holds the profile's locks until Play has returned. A profile in use throws
                // StartException, which ends below as exit code 1.
                using var profile = Profile.Open(arguments.GetRequiredValue(profileOption));
                CompilationProfile.Start(profile);
                var game = new DesktopGame(
                    profile, arguments.GetValue(languageOption), arguments.GetValue(serverOption), start);
                return game.Play() ? 0 : 1;
            }
            catch (StartException refusal)
            {
                Console.Error.WriteLine(refusal.Message.ReplaceLineEndings(" "));
                return 1;
            }
        });
        return command;
    }
}
