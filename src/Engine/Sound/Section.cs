/*
 * Turns the staves of one section into notes placed in the whole score. Append gathers each
 * staff's text while the score is read; Notes runs afterwards, spelling out each staff to the
 * section's full length and turning its signs into pitches. Signs that follow the harmony look up
 * their chord in the "chords" staff, which makes no notes itself.
 */
namespace Blipdash.Engine.Sound;

/// <summary>Staves that sound together. It may take from an earlier section those it doesn't write itself.</summary>
internal sealed class Section(string name, Section? basis)
{
    public const string Chords = "chords";

    private readonly OrderedDictionary<string, Staff> own = [];

    public string Name => name;

    public int Bars => Staves.Select(staff => staff.Value.Bars).DefaultIfEmpty().Max();

    /// <summary>
    /// Own staves come first, so one replaces the whole inherited staff of the same name.
    /// </summary>
    private IEnumerable<KeyValuePair<string, Staff>> Staves => own.UnionBy(basis?.Staves ?? [], staff => staff.Key);

    public void Append(string staffName, string bars)
    {
        own.TryAdd(staffName, new Staff());
        own[staffName].Append(bars);
    }

    public List<Note> Notes(IReadOnlyDictionary<string, Voice> voices, int startTick)
    {
        var notes = new List<Note>();
        foreach (var (staffName, staff) in Staves)
        {
            try
            {
                // A 2-bar staff plays twice in a 4-bar section; a 3-bar one is refused.
                if (Bars % staff.Bars != 0)
                {
                    throw new FormatException($"its {staff.Bars} bars don't fill the section's {Bars}");
                }

                if (staffName != Chords)
                {
                    // AddRange runs the lazy query here, inside the try, so that a bad sign is
                    // reported with its section and staff.
                    notes.AddRange(NotesOf(voices[staffName], staff, startTick));
                }
            }
            catch (FormatException fault)
            {
                throw new FormatException($"section {name}, {staffName}: {fault.Message}", fault);
            }
        }

        return notes;
    }

    private IEnumerable<Note> NotesOf(Voice voice, Staff staff, int startTick) =>
        from spelled in staff.Spell(Bars)
        from pitch in PitchesOf(spelled.Sign, voice, spelled.Start)
        select new Note(voice, startTick + spelled.Start, spelled.Length, pitch.From, pitch.To);

    /// <summary>
    /// "C4&gt;E4" gives one note with two pitches, "C4+E4" two notes at once. The tick counts from
    /// the section's start, as the chords do.
    /// </summary>
    private IEnumerable<(int From, int To)> PitchesOf(string sign, Voice voice, int tick)
    {
        if (sign.Split('>') is [var from, var to])
        {
            return [(Pitches.Parse(from), Pitches.Parse(to))];
        }

        var steady = sign switch
        {
            "." => [],
            "x" => [voice.Pitch],
            "*" => ChordAt(tick).Tones(voice.Pitch),
            [>= '0' and <= '9' and var degree] => [ChordAt(tick).Degree(degree - '0', voice.Pitch)],
            _ => sign.Split('+').Select(Pitches.Parse),
        };
        return steady.Select(pitch => (pitch, pitch));
    }

    private Chord ChordAt(int tick)
    {
        var chords = Staves.FirstOrDefault(staff => staff.Key == Chords).Value
            ?? throw new FormatException("it follows the chords, but the section has none");
        return Chord.Parse(chords.SignAt(tick));
    }
}
