/*
 * Builds a command line with two commands and runs the one that the arguments name. The write
 * command passes its options to a DungeonProfile, which plays a save into being and copies it into
 * the folder. The show command prints the line that StoredHoldings reads back from such a folder.
 * What the invocation returns becomes the exit code.
 */
using System.CommandLine;
using Kelvanto.Profiles;

var folderArgument = new Argument<DirectoryInfo>("DIR") { Description = "The profile to write; it must not exist yet." };
var distanceOption = new Option<ulong>("--distance")
{
    Description = "How far down the road the player is.",
    DefaultValueFactory = _ => DungeonProfile.DefaultDistance,
};
var depthOption = new Option<ulong>("--depth")
{
    Description = "The delve record; the palace cellar opens at 4,000 m.",
    DefaultValueFactory = _ => DungeonProfile.DefaultDepth,
};
var plainOption = new Option<bool>("--plain")
{
    Description = "A new player with only the distance and the delve record, too weak to kill anything in the dungeons.",
};
var write = new Command("write", "Writes a profile for the game in its window, with a save that has reached the dungeons.")
{
    folderArgument,
    distanceOption,
    depthOption,
    plainOption,
};
write.SetAction(arguments =>
{
    var folder = arguments.GetRequiredValue(folderArgument);
    // Checked before any game is started, so a refused folder stays as it was and the command ends
    // with 1.
    if (folder.Exists)
    {
        Console.Error.WriteLine($"{folder.FullName} exists already: name a new folder.");
        return 1;
    }

    // The flag is turned round here: without --plain the option reads false, and the player is a
    // strong one.
    var profile = new DungeonProfile(
        arguments.GetValue(distanceOption), arguments.GetValue(depthOption), isStrong: !arguments.GetValue(plainOption));
    Console.WriteLine(profile.WriteTo(folder.FullName));
    return 0;
});
var shownArgument = new Argument<DirectoryInfo>("DIR") { Description = "A profile that no game has open." };
var show = new Command("show", "Prints what a profile's save holds of the player's wealth and dungeons.") { shownArgument };
show.SetAction(arguments => Console.WriteLine(StoredHoldings.Read(arguments.GetRequiredValue(shownArgument).FullName)));

return new RootCommand("Profiles for the game in its window.") { write, show }.Parse(args).Invoke();
