using Blipdash.Desktop;

namespace Kelvanto.Gallery;

/// <summary>Sets games up in one language with the real fonts, and checks each picture that is taken of them.</summary>
/// <param name="language">"en", "ko" or "ja".</param>
/// <param name="develop">Is given each picture's name and draw list.</param>
public sealed class Studio(string language, Action<string, DrawList, SystemFonts> develop)
{
    private readonly SystemFonts fonts = new();
    private readonly List<string> faults = [];
    private readonly SortedSet<string> popups = new(StringComparer.Ordinal);
    private EnglishWords? ownWords;

    public string Language => language;

    /// <summary>What to start a game with: <c>Play.AsNewGuest(studio.Options)</c>.</summary>
    public PlayOptions Options =>
        new() { Name = "Pebble", Font = fonts, Device = new Device { SystemLanguage = language } };

    /// <summary>Spilt, missing or untranslated texts and missing drawings in the pictures so far.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The names of the popups that were on screen in some picture so far.</summary>
    public IReadOnlySet<string> Popups => popups;

    /// <summary>Takes a picture, after a moment in which whatever is sliding in can arrive.</summary>
    public void Snap(Play game, string name, double settle = 0.4)
    {
        game.Wait(settle);
        var picture = new DrawList(game.World.Content);
        game.World.Draw(picture);
        popups.UnionWith(game.World.Popups.All
            .Where(popup => popup.State == PopupState.Shown)
            .Select(popup => popup.Name!));
        var missingDrawings = picture.Commands.ToArray()
            .Where(command => !command.Sprite.IsNone && picture.Content.GetDrawing(command.Sprite.Path).IsMissing)
            .Select(command => $"The drawing {command.Sprite.Path} is missing");
        var missingTexts = game.Screen.Texts
            .Where(text => text.StartsWith("!!", StringComparison.Ordinal)
                || text.Contains("{0", StringComparison.Ordinal))
            .Select(text => $"The text {text} is missing or not filled in");
        var english = language == "en" ? [] : OwnWords(game).In(game.Screen);
        faults.AddRange(
            ScreenAudit.FaultsOf(game.Screen).Concat(missingDrawings).Concat(missingTexts).Concat(english).Distinct()
                .Select(fault => $"{name}.{language}: {fault}"));
        develop(name, picture, fonts);
    }

    /// <summary>Takes a picture of widgets on their own.</summary>
    public void SnapSheet(Play game, string name, Widget content)
    {
        var sheet = new Canvas(int.MaxValue, content) { IsOpaque = true, Skin = new Skin(Theme.Panel) };
        game.World.Scenes.KeepAlive(sheet);
        Snap(game, name);
        sheet.Destroy();
    }

    private EnglishWords OwnWords(Play game) => ownWords ??= EnglishWords.OfTables(
        Path.Combine(game.World.Content.Folder, "Language"),
        language == "ko" ? "kor" : "jpn");
}
