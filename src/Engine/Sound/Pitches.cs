namespace Blipdash.Engine.Sound;

/// <summary>Note names and frequencies. A pitch counts semitones, with middle C at 60.</summary>
internal static class Pitches
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const int ConcertA = 69;
    private const double ConcertHertz = 440;
    private const string LettersBySemitone = "C D EF G A B";

    public static double Hertz(double pitch) => ConcertHertz * Math.Pow(2, (pitch - ConcertA) / Octave);

    /// <summary>Reads a name like "C4", "F#5" or "Bb2".</summary>
    public static int Parse(string name) =>
        Split(name) is (var semitone, [>= '0' and <= '8' and var octave])
            ? semitone + (Octave * (octave - '0' + 1))
            : throw new FormatException($"'{name}' is not a note");

    /// <summary>The semitones above C that a name begins with, and the rest of it; null if it has no letter.</summary>
    public static (int Semitone, string Suffix)? Split(string name)
    {
        if (name is not [>= 'A' and <= 'G', ..])
        {
            return null;
        }

        var natural = LettersBySemitone.IndexOf(name[0]);
        return name switch
        {
            [_, '#', ..] => (natural + 1, name[2..]),
            [_, 'b', ..] => (natural - 1, name[2..]),
            _ => (natural, name[1..]),
        };
    }

    /// <summary>The pitch moved by whole octaves into the octave that begins at the floor.</summary>
    public static int Above(int floor, int pitch) => floor + ((((pitch - floor) % Octave) + Octave) % Octave);
}
