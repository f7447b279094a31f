/*
 * Opens a profile folder through a TestService and puts the user's record and three documents from
 * under its Info path into one line of text.
 */
using System.Globalization;

namespace Kelvanto.Profiles;

/// <summary>What a profile's save holds of the player's wealth and dungeons, read while no game has it open.</summary>
internal static class StoredHoldings
{
    public static string Read(string folder)
    {
        using var service = new TestService(profile: folder);
        // Single throws unless the profile holds exactly one user. The id found here leads to the
        // documents below.
        var (id, user) = service.Operator.List<FirestoreUserFormat>("Users").Single();
        var info = $"Users/{id}/Info";
        // The enum member's name is the last part of the path, so renaming a member changes which
        // document is looked up.
        var wallet = service.Operator.Get<FirestoreCurrency>($"{info}/{FirestoreUserDocType.Currency}")!;
        var cellar = service.Operator.Get<FirestorePalaceCellarContents>($"{info}/{FirestoreUserDocType.PalaceCellarDungeon}")!;
        var explore = service.Operator.Get<FirestoreDailyContents>($"{info}/{FirestoreUserDocType.DelveDungeon}")!;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"gold {wallet.Gold}, item stones {wallet.ItemStone}, rubies {wallet.Ruby}, sapphires {wallet.Sapphire}, "
            + $"gold keys {user.GoldKey}, delve {user.DelveDistance} m, cellar levels {cellar.Completed}, "
            + $"soul stones {cellar.SoulStone}, epic soul stones {cellar.EpicSoulStone}, "
            + $"cellar tries {cellar.TryRemainCount}, explore tries {explore.TryRemainCount}");
    }
}
