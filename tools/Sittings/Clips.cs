/*
 * Renders each score under the sound folder to samples, writes them as a WAV file, and prints a
 * table row with their length, level and peak.
 */
using System.Globalization;
using Blipdash.Engine.Sound;

namespace Kelvanto.Sittings;

/// <summary>Every score on its own, as a WAV file and its levels.</summary>
internal static class Clips
{
    public static void Write(string soundFolder, string folder, TextWriter output)
    {
        output.WriteLine($"{"clip",-34} {"seconds",7} {"level",6} {"peak",6}");
        foreach (var file in Directory.GetFiles(soundFolder, "*.txt", SearchOption.AllDirectories).Order())
        {
            // A score at music/road.txt becomes the clip music/road and is written as
            // music-road.wav, so the files need no subfolders.
            var clip = Path.GetRelativePath(soundFolder, file)[..^".txt".Length];
            var samples = Synthesiser.Render(Score.Parse(File.ReadAllText(file)));
            Wave.Write(Path.Combine(folder, $"{clip.Replace('/', '-')}.wav"), samples);
            var seconds = (double)samples.Length / SittingMix.SampleRate;
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip,-34} {seconds,7:0.00} {SittingMix.Decibels(samples),6:0.0} {SittingMix.Peak(samples),6:0.0}"));
        }
    }
}
