/*
 * Writes WAV files and prints levels, for the clips alone when the sole argument is clips,
 * otherwise for each sitting, recorded over the given minutes or 15.
 */
using System.Globalization;
using Kelvanto.Sittings;

var folder = Path.Combine("artifacts", "sittings");
Directory.CreateDirectory(folder);
if (args is ["clips"])
{
    Clips.Write(Path.Combine(AppContext.BaseDirectory, "content", "sound"), folder, Console.Out);
    return;
}

var minutes = args is [var first, ..] ? double.Parse(first, CultureInfo.InvariantCulture) : 15;
foreach (var sitting in Sitting.All)
{
    var requests = sitting.Record(TimeSpan.FromMinutes(minutes));
    new Report(sitting.Name, requests, minutes * 60, folder).Write(Console.Out);
}
