/*
 * Signs a new player up in a game started at the intro and follows the screens on to loading, with
 * a numbered picture at each stop. Each step acts on the screen that the step before left open, so
 * none can be moved or dropped alone.
 */
namespace Kelvanto.Gallery;

/// <summary>A new player's way from the title to the field.</summary>
public sealed class IntroAlbum : Album
{
    public override string Name => "intro";

    public override void Shoot(Studio studio)
    {
        using var game = Play.AtIntro(studio.Options);
        studio.Snap(game, "1-choices", settle: 4);
        game.Screen.Press("Account");
        studio.Snap(game, "2-terms");
        game.Screen.Press("Intro.Terms/Agree");
        game.Screen.Type("Intro.Account/Name", "pebble");
        game.Screen.Type("Intro.Account/Passphrase", "pebble");
        game.Screen.Press("Intro.Account/Create");
        studio.Snap(game, "3-account");

        // The account form is still open after the first Create, so the passphrase is typed into
        // again and Create pressed once more.
        game.Screen.Type("Intro.Account/Passphrase", " on the road");
        game.Screen.Press("Intro.Account/Create");
        game.Screen.Type("Intro.SignUpSetName/Name", "Pebble?");
        game.Screen.PressKey(Key.Enter);
        studio.Snap(game, "4-name");

        // Backspace takes the question mark off "Pebble?" before Enter is tried again.
        game.Screen.PressKey(Key.Backspace);
        game.Screen.PressKey(Key.Enter);
        game.WaitUntil(() => game.Screen.IsShown("Progress"));
        studio.Snap(game, "5-progress", settle: 0.3);
        game.WaitUntil(() => game.Screen.IsShown("Prompt"));
        studio.Snap(game, "6-ready");
        game.Screen.Press("Start");
        studio.Snap(game, "7-loading", settle: 1.2);
    }
}
