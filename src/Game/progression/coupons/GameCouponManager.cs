/*
 * Checks a typed code against the coupon table and sends its reward as a mail in the player's
 * postbox. SendCouponReward refuses unknown and used codes from memory, then SendCouponPostbox
 * settles the claim in a transaction on the stored list. Initialize has to supply the used codes
 * first, or a used code is refused only by that transaction. Codes are compared in upper case
 * throughout, so "abc" and "ABC" are one coupon.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvanto.Manager;

/// <summary>Turns a typed code into a mail, once for each player. The codes are a content table.</summary>
public sealed class GameCouponManager
{
    private const string CouponTable = "tables/coupons";
    private const ulong MailLifetimeHours = 1000;

    private static readonly JsonSerializerOptions TableFormat =
        new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>
    /// Holds upper-case codes, both those used before and those whose mail is still being sent.
    /// </summary>
    private HashSet<string> ownedCouponList = [];

    /// <summary>
    /// Parsed at the first lookup and kept from then on; a table that reads as JSON null counts as
    /// no coupons.
    /// </summary>
    private IReadOnlyList<GameCouponClass> couponList => field ??=
        JsonSerializer.Deserialize<GameCouponClass[]>(World.Current.Content.ReadText(CouponTable), TableFormat) ?? [];

    /// <summary>Takes the codes that the player has used before.</summary>
    public void Initialize(IEnumerable<string> usedCodes) => ownedCouponList = [.. usedCodes.Select(AsCode)];

    public bool ValidCoupon(string coupon) => GetCoupon(coupon) is not null;

    public GameCouponClass? GetCoupon(string coupon)
    {
        var found = couponList.FirstOrDefault(entry => AsCode(entry.name) == AsCode(coupon));
        Log($"{(found is null ? "InValidCoupon" : "ValidCoupon")} Coupon Name {coupon}");
        return found;
    }

    public void SendCouponReward(string coupon)
    {
        var code = AsCode(coupon);
        // The lookup comes first so that an unknown code never enters the set. Add then reserves
        // the code before the mail is sent, so a second request meanwhile stops here.
        if (GetCoupon(code) is not { } couponInfo || !ownedCouponList.Add(code))
        {
            // Contains False means that the table lacks the code.
            Log($"Fail Send Coupon {coupon}, Contains: {ownedCouponList.Contains(code)}");
            return;
        }

        Log($"Send Coupon {coupon}!");
        World.Current.MainThread.Run(() => SendCouponPostbox(code, MailFor(couponInfo)));
    }

    private static string AsCode(string typed) => typed.ToUpperInvariant();

    private static FirestorePostBox MailFor(GameCouponClass coupon) => new()
    {
        Created = GameDatabase.Instance.today,
        Amount = coupon.amount,
        Expired = MailLifetimeHours,
        Title = (int)UIViewLanguageType.PostboxCustomTitle,
        TitleText = UIViewLanguageType.PostboxCouponTitle.Text(coupon.name),
        Type = (int)coupon.postboxType,
    };

    // The lines quote what the player typed, which must not be able to pass for a line of its own.
    private static void Log(string line) => LogController.Log(GameLogType.InGame, line.ReplaceLineEndings(" "));

    private async Task SendCouponPostbox(string code, FirestorePostBox mail)
    {
        Log($"SendCouponPostbox Coupon {code}");
        var firestore = FirebaseController.Instance.firestore;
        var gameInfo = firestore.InfoDocument(FirestoreUserDocType.GameInfo);
        // The id is made outside the transaction, so a repeated run of its body would write the
        // same mail again and not a second one.
        var newMail = firestore.UserCollection(FirestoreUserCollectionType.Postbox).Document($"{Guid.NewGuid()}");
        Log("SendCouponPostbox CommitAsync Start");
        try
        {
            // The stored list decides, since another device may have used the code after this one signed in.
            var wasSent = await firestore.db.RunTransactionAsync(transaction =>
            {
                var usedCodes = transaction.Get(gameInfo).ConvertTo<FirestoreUserGameInfo>()?.Coupon ?? [];
                if (usedCodes.Select(AsCode).Contains(code))
                {
                    // The code stays in the set after this answer, so later tries are refused
                    // without asking the service.
                    return false;
                }

                // The used code and its mail are stored together; neither can exist without the
                // other.
                transaction.Update(gameInfo, nameof(FirestoreUserGameInfo.Coupon), FieldValue.ArrayUnion(code));
                transaction.Set(newMail, mail);
                return true;
            });
            Log(wasSent ? "SendCouponPostbox CommitAsync Finish" : $"Fail Send Coupon {code}, Contains: True");
        }
        catch (CloudException failure)
        {
            // Gives up the reservation, so that the player can enter the code again.
            ownedCouponList.Remove(code);
            LogController.LogFailure($"Coupon {code}", failure);
        }
    }
}
