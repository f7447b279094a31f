/*
 * Shoots the chosen albums in the chosen languages, where naming none means all, and exits with 0,
 * with 1 if any picture had a fault, or with 2 for an unknown album.
 */
using Kelvanto.Gallery;

string[] languages = [.. args.Intersect(["en", "ko", "ja"])];
// Whatever is not a language counts as an album name, so a mistyped "kr" ends with code 2.
string[] names = [.. args.Except(languages)];
if (names.Except(Album.All.Select(album => album.Name)).Any())
{
    Console.Error.WriteLine($"The albums are: {string.Join(' ', Album.All.Select(album => album.Name))}");
    return 2;
}

using var darkroom = new Darkroom();
var isFlawless = true;
foreach (var album in Album.All.Where(album => names.Length == 0 || names.Contains(album.Name)))
{
    var folder = Path.Combine("artifacts", "gallery", album.Name);
    foreach (var language in album.Languages.Where(language => languages.Length == 0 || languages.Contains(language)))
    {
        var studio = new Studio(
            language,
            (name, picture, fonts) => darkroom.Develop(picture, fonts, Path.Combine(folder, $"{name}.{language}.png")));
        album.Shoot(studio);
        isFlawless &= studio.Faults.Count == 0;
        studio.Faults.ToList().ForEach(Console.Error.WriteLine);
    }

    Console.WriteLine(folder);
}

return isFlawless ? 0 : 1;
