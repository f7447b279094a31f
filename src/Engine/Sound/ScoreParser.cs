/*
 * Turns the text of a score into a Score in two phases. Parse splits the text into lines and Read
 * acts on each, filling the fields with voices, sections, the playing order, tempo and volume.
 * Only after the last line does WriteOut lay the played sections end to end and have each one make
 * its notes. Names are looked up as their line is read, so a voice or section must be defined
 * above the lines that use it. The fields are not reset between scores, so each score needs a new
 * parser.
 */
using System.Globalization;

namespace Blipdash.Engine.Sound;

/// <summary>Reads one score in the notation that content/sound/README.md describes.</summary>
internal sealed class ScoreParser
{
    private const double BeatsPerBar = 4;
    private const double SecondsPerMinute = 60;

    private readonly Dictionary<string, Voice> voices = [];
    private readonly Dictionary<string, Section> sections = [];
    private readonly List<Section> order = [];
    private readonly List<Section> openings = [];
    /// <summary>
    /// Takes the staves until a 'section' line replaces it. It is not in the dictionary, so 'play'
    /// cannot name it; WriteOut plays it when the score defines no sections.
    /// </summary>
    private Section section = new("main", null);
    /// <summary>
    /// Zero means not set yet, since 'tempo' and 'bar' both demand a number above zero.
    /// </summary>
    private double barSeconds;
    private double volume = 1;
    private bool loops;

    public Score Parse(string text)
    {
        // Empty lines are kept so that index + 1 is the true line number. Trimming also drops the
        // '\r' of Windows line endings.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                Read(line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException fault)
            {
                throw new FormatException($"line {index + 1}: {fault.Message}", fault);
            }
        }

        return WriteOut();
    }

    /// <summary>
    /// Signs and exponents are not allowed, so "-1" and "1e3" fail, and the invariant culture reads
    /// "0.5" alike on every machine. The finite check turns away "NaN", which parses.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number of zero or more");

    private static double Positive(string text) =>
        Number(text) is > 0 and var number ? number : throw new FormatException($"'{text}' must be above zero");

    /// <summary>
    /// Enum.TryParse also takes digits, so IsDefined is needed to turn away a wave such as "42".
    /// </summary>
    private static Voice NewVoice(string wave) =>
        Enum.TryParse<Wave>(wave, ignoreCase: true, out var known) && Enum.IsDefined(known)
            ? new Voice(known)
            : throw new FormatException($"'{wave}' is not a wave");

    private static Voice WithSetting(Voice voice, string setting) => setting.Split('=') switch
    {
        ["gain", var value] => voice with { Gain = Number(value) },
        ["attack", var value] => voice with { Attack = Positive(value) },
        ["decay", var value] => voice with { Decay = Positive(value) },
        ["sustain", var value] => voice with { Sustain = Number(value) },
        ["release", var value] => voice with { Release = Positive(value) },
        ["cutoff", var value] => voice with { Cutoff = Positive(value) },
        ["width", var value] => voice with { Width = Positive(value) },
        ["vibrato", var value] => voice with { Vibrato = Number(value) },
        ["drop", var value] => voice with { Drop = Number(value) },
        ["echo", var value] => voice with { Echo = Number(value) },
        ["click", var value] => voice with { Click = Number(value) },
        ["pitch", var value] => voice with { Pitch = Pitches.Parse(value) },
        _ => throw new FormatException($"'{setting}' is not a setting of a voice"),
    };

    private void Read(string[] words)
    {
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case ["tempo", var beatsPerMinute]:
                // At 120 beats a minute a bar lasts 4 * 60 / 120 = 2 seconds. A later 'tempo' or
                // 'bar' line replaces this for the whole score.
                barSeconds = BeatsPerBar * SecondsPerMinute / Positive(beatsPerMinute);
                break;
            case ["bar", var seconds]:
                barSeconds = Positive(seconds);
                break;
            case ["volume", var value]:
                volume = Number(value);
                break;
            case ["loop"]:
                loops = true;
                break;
            case ["voice", var name, var wave, .. var settings]:
                // Settings apply from left to right, so a repeated one ends with its last value.
                Define(voices, name, settings.Aggregate(NewVoice(wave), WithSetting));
                break;
            case ["section", var name]:
                section = Define(sections, name, new Section(name, null));
                break;
            case ["section", var name, "like", var basis]:
                // The basis is looked up before the new section is added, so a section can only
                // build on an earlier one and no cycle can form.
                section = Define(sections, name, new Section(name, SectionNamed(basis)));
                break;
            case ["play", .. var names]:
                order.AddRange(names.Select(SectionNamed));
                break;
            case ["open", .. var names]:
                openings.AddRange(names.Select(SectionNamed));
                break;
            case [var name, .. var signs] when name == Section.Chords || voices.ContainsKey(name):
                section.Append(name, string.Join(' ', signs));
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is neither an instruction nor a voice's staff");
        }
    }

    private static T Define<T>(Dictionary<string, T> known, string name, T value) =>
        known.TryAdd(name, value) ? value : throw new FormatException($"'{name}' is defined twice");

    private Section SectionNamed(string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section '{name}'");

    private Score WriteOut()
    {
        if (barSeconds == 0)
        {
            throw new FormatException("the score needs a 'tempo' or a 'bar' line");
        }

        var notes = new List<Note>();
        var bars = 0;
        var firstBars = new Dictionary<Section, int>();
        // If A has 4 bars and B has 2, "play A A B" starts them at bars 0, 4 and 8 and makes 10
        // bars in all. TryAdd keeps the first start of a repeated section, so "open B A" gives 8
        // and 0.
        foreach (var played in sections.Count == 0 ? [section] : order)
        {
            firstBars.TryAdd(played, bars);
            notes.AddRange(played.Notes(voices, bars * Score.TicksPerBar));
            bars += played.Bars;
        }

        // Also reached when sections are defined but none is played. Tune.Of takes a maximum over
        // the notes, which fails on an empty list.
        if (notes.Count == 0)
        {
            throw new FormatException("the score plays no notes");
        }

        return new Score(notes, bars, barSeconds, volume, loops) { OpeningBars = OpeningBars(firstBars) };
    }

    /// <summary>Where each opening is first played.</summary>
    private List<int> OpeningBars(Dictionary<Section, int> firstBars)
    {
        if (openings.Count > 0 && !loops)
        {
            throw new FormatException("only a 'loop' can have openings");
        }

        return openings.Count == 0
            ? [0]
            : [.. openings.Select(opening => firstBars.TryGetValue(opening, out var bar)
                ? bar
                : throw new FormatException($"the opening '{opening.Name}' is not played"))];
    }
}
