/*
 * Redeems typed codes and looks in the postbox for the mail they bring. A code must work once per
 * player, whatever its case, and must stay usable if its reward could not be stored.
 */
namespace Kelvanto.Tests.Progression;

public sealed class GameCouponManagerTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_code_in_any_case_brings_one_mail_ever()
    {
        // Three spellings of one code, the last after a restart, so the record of its use must be
        // saved and ignore case.
        Redeem("greetingsPixel");
        Redeem("GREETINGSPIXEL");
        game.Restart();
        Redeem("greetingspixel");

        var mail = Assert.Single(CouponMails());
        Assert.Equal(((int)PostboxType.Sapphire, 500ul, 1000ul), (mail.Type, mail.Amount, mail.Expired));
        Assert.Contains("GREETINGSPIXEL", mail.TitleText);
    }

    [Fact]
    public void A_code_just_used_on_another_device_is_refused()
    {
        // The stored list changes behind the running game's back, so the refusal cannot come from
        // what the game remembers itself.
        game.Operator.Update(game.InfoPath(FirestoreUserDocType.GameInfo), "Coupon", new[] { "PLUMGAZ" });

        Redeem("PLUMGAZ");

        Assert.Empty(CouponMails());
    }

    [Fact]
    public void A_refused_commit_leaves_the_code_usable()
    {
        game.Faults.RefuseWrites("Postbox");
        Redeem("PLUMGAZ");
        Assert.Empty(CouponMails());

        game.Faults.Clear();
        Redeem("PLUMGAZ");
        Assert.Single(CouponMails());
    }

    [Fact]
    public void Typed_text_cannot_start_a_line_of_the_log()
    {
        // The line break must come out as a single space, which keeps the entry on one line.
        Redeem("x\r\nforged");

        Assert.Contains("Fail Send Coupon x forged, Contains: False", game.GameLog);
        Assert.Empty(CouponMails());
    }

    private void Redeem(string typed)
    {
        game.Database.couponManager.SendCouponReward(typed);
        game.Wait(0.1);
    }

    private IEnumerable<FirestorePostBox> CouponMails() =>
        game.Managers.playerManager.playerData.postBoxList
            .Where(mail => mail.Title == (int)UIViewLanguageType.PostboxCustomTitle);
}
