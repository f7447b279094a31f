using Blipdash.Bare;

var numbers = Array.ConvertAll(args, int.Parse);
if (numbers.Length is not (3 or 4))
{
    Console.Error.WriteLine("Usage: Blipdash.Bare WIDTH HEIGHT SPRITES [FRAMES TO TIME]");
    return 2;
}

using var game = new BareGame(numbers[0], numbers[1], numbers[2], framesToTime: numbers.ElementAtOrDefault(3));
game.Run();
return 0;
