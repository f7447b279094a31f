/*
 * Checks the mailbox popup against the stored mail: one mail runs out before the box opens,
 * another arrives while it is open, and the store is read after quitting.
 */
namespace Kelvanto.Tests.Popups;

public sealed class PostboxPopupTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest(PlayOptions.HeldField);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Mail_that_comes_while_the_box_is_open_gets_its_row_and_mail_out_of_time_leaves_the_cloud_on_opening()
    {
        game.SendMail("Old", PostboxType.Ruby, 1, hours: 1);
        // Moves the clock by just the mail's one hour, so the limit itself counts as expired.
        game.Database.today += TimeSpan.FromHours(1);
        game.Open("Main.Postbox");
        Assert.DoesNotContain("Old", game.Screen.Texts);

        game.SendMail("New", PostboxType.Sapphire, 2);
        game.Step();

        Assert.Contains("New", game.Screen.Texts);
        game.Quit();
        var stored = game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox").Select(mail => mail.Value.TitleText);
        Assert.Equal(["New"], stored.Where(title => title is "Old" or "New"));
    }
}
