/*
 * Runs the game with the player's default profile and exits with the command's code.
 */
using Blipdash.Desktop;
using Kelvanto;

var command = GameCommand.Create(
    "Blipdash: tap to summon runners, beat monsters, go further, grow stronger.",
    (world, cloud, options, _) => BlipdashGame.Start(world, cloud, options),
    Profile.DefaultFolder);
return command.Parse(args).Invoke();
