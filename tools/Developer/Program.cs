using Blipdash.Desktop;
using Kelvanto.Devtools;

var command = GameCommand.Create(
    "Blipdash with the developer's panel over the main scene, on a profile of its own unless one is named.",
    DeveloperStart.Start,
    Profile.DeveloperFolder);
return command.Parse(args).Invoke();
