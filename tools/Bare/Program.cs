using System.Globalization;
using Blipdash.Bare;

// "timed" draws flat out and prints each frame; "paced" draws 60 frames a second and prints each frame.
string[] modes = ["timed", "paced"];
if (args.Length is not (4 or 5) || args.Length == 5 && !modes.Contains(args[4]))
{
    Console.Error.WriteLine("Usage: Blipdash.Bare WIDTH HEIGHT SPRITES COVERED_PIXELS [timed|paced]");
    return 2;
}

var numbers = Array.ConvertAll(args[..4], text => long.Parse(text, CultureInfo.InvariantCulture));
var mode = args.Length == 5 ? args[4] : null;
using var game = new BareGame(
    (int)numbers[0],
    (int)numbers[1],
    (int)numbers[2],
    numbers[3],
    isFlatOut: mode == "timed",
    printsFrames: mode is not null);
game.Run();
return 0;
