namespace Kelvanto.Tests.Structure;

/// <summary>
/// How far each part of the game may reach. A type has a rank: a screen (a popup, a view, a widget) is a screen
/// wherever it lives, and every other type takes its folder's. A use may reach its own rank and those below, and a
/// higher one only through a door, which names what it opens.
/// </summary>
internal static class Directions
{
    /// <summary>The doors through which lower ranks reach higher ones, each by a member that names what it does.</summary>
    private static readonly HashSet<string> Doors =
    [
        "common/events/GameEventManager.cs", "progression/registry/ManagerController.cs", "ui/main/ModelController.cs",
        "ui/popup/PopupManager.cs", "intro/sequences/UIViewAnimationManager.cs",

        // The log, which anything writes.
        "backend/log/LogController.cs",
    ];

    /// <summary>Folders from the bottom up; the first that holds a file gives its rank.</summary>
    private static readonly (string Folder, Rank Rank)[] Folders =
    [
        ("common/events/", Rank.Announcement),
        ("common/sound/", Rank.Announcement),
        ("common/", Rank.Record),
        ("GlobalUsings.cs", Rank.Record),
        ("data/", Rank.Record),
        ("backend/log/GameLogType.cs", Rank.Record),
        ("backend/records/", Rank.Record),
        ("backend/paths/", Rank.Record),
        ("GameOptions.cs", Rank.Record),
        ("backend/", Rank.Service),
        ("progression/", Rank.Service),
        ("field/", Rank.Field),
        ("track/race/", Rank.Field),
        ("track/course/", Rank.Field),
        ("track/display/", Rank.Screen),
        ("track/loadout/", Rank.Screen),
        ("track/popups/", Rank.Screen),
        ("track/sequences/", Rank.Screen),
        ("intro/", Rank.Screen),
        ("ui/", Rank.Screen),
        ("track/TrackSceneLayout.cs", Rank.Assembly),
        ("BlipdashGame.cs", Rank.Assembly),
        ("MainSceneLayout.cs", Rank.Assembly),
        ("devtools/", Rank.Developer),
    ];

    public static Rank? FolderRank(string file) =>
        Folders.Where(folder => file.StartsWith(folder.Folder, StringComparison.Ordinal))
            .Select(folder => (Rank?)folder.Rank)
            .FirstOrDefault();

    /// <summary>A type's rank: a screen by what it is, the developer tools by where they are, else by its folder.</summary>
    public static Rank RankOf(TypeInGame type)
    {
        var folder = FolderRank(type.File) ?? Rank.Assembly;
        return type.IsScreen && folder < Rank.Screen ? Rank.Screen : folder;
    }

    /// <summary>
    /// The uses that reach above their own rank other than through a door, or into the developer tools. A door itself
    /// names what it opens.
    /// </summary>
    public static IEnumerable<Reach> Upward(IEnumerable<Reach> reaches) => reaches.Where(reach =>
        reach.To.File != reach.From.File
        && !Doors.Contains(reach.To.File)
        && !Doors.Contains(reach.From.File)
        && (RankOf(reach.To) > RankOf(reach.From) || IntoDeveloperTools(reach)));

    /// <summary>
    /// The calls from a screen of a service's member that stores, whatever it is called. A screen calls the service's
    /// action, and the service decides when what the action changed is stored.
    /// </summary>
    public static IEnumerable<Reach> ScreenWrites(IEnumerable<Reach> reaches) => reaches.Where(reach =>
        reach.Stores
        && !Doors.Contains(reach.To.File)
        && RankOf(reach.From) == Rank.Screen
        && RankOf(reach.To) == Rank.Service);

    private static bool IntoDeveloperTools(Reach reach) =>
        RankOf(reach.To) == Rank.Developer && RankOf(reach.From) != Rank.Developer;
}

/// <summary>From the bottom up.</summary>
internal enum Rank
{
    /// <summary>
    /// Tables, stored records and formulas, and the texts, sprites, number formats and small rules that everything
    /// shares: state, which acts on nothing and announces nothing.
    /// </summary>
    Record,

    /// <summary>The event bus and the sound: what tells the game and the player that something happened.</summary>
    Announcement,

    /// <summary>
    /// The services that sign in, load, price, pay and store: the managers and the save that they share. They call each
    /// other, and a screen calls them.
    /// </summary>
    Service,

    /// <summary>The field and the race: what plays, raising events.</summary>
    Field,

    /// <summary>Popups, views, widgets and what they bind to.</summary>
    Screen,

    /// <summary>What puts a scene or the game together.</summary>
    Assembly,

    /// <summary>The developer's tools, reached from their own start alone.</summary>
    Developer,
}

/// <summary>A type of the game: its outermost declaration's file, and whether it is a screen by what it derives from.</summary>
internal sealed record TypeInGame(string Name, string File, bool IsScreen);

/// <summary>
/// One use, on one line, of a type declared in another file of the game; of its method, if it names one, and whether
/// that method stores.
/// </summary>
internal sealed record Reach(TypeInGame From, int Line, string Type, TypeInGame To, string? Method, bool Stores)
{
    public string Describe() =>
        $"{From.File}:{Line} ({From.Name}, {Directions.RankOf(From)}) reaches {Type} ({To.File}, {Directions.RankOf(To)})";
}
