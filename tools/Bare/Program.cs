using System.Globalization;
using Blipdash.Bare;

if (args.Length is not (4 or 5) || args is [.., var last] && args.Length == 5 && last != "timed")
{
    Console.Error.WriteLine("Usage: Blipdash.Bare WIDTH HEIGHT SPRITES COVERED_PIXELS [timed]");
    return 2;
}

var numbers = Array.ConvertAll(args[..4], text => long.Parse(text, CultureInfo.InvariantCulture));
using var game = new BareGame(
    (int)numbers[0], (int)numbers[1], (int)numbers[2], numbers[3], isTimed: args.Length == 5);
game.Run();
return 0;
