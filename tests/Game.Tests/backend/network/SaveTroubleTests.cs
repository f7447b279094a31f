/*
 * Checks that a save refused by the disk halts play and is not lost. Commits are refused before
 * the rubies are added, so their save runs into the trouble; once the fault is cleared, the
 * waiting save has to go through by itself.
 */
using Blipdash.Cloud.Protocol;
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Backend;

public sealed class SaveTroubleTests
{
    [Theory]
    [InlineData(CloudError.DiskFull, UIViewLanguageType.PopupNoticeDiskFullText)]
    [InlineData(CloudError.ReadOnly, UIViewLanguageType.PopupNoticeReadOnlyText)]
    public void Play_waits_behind_a_notice_that_says_why_the_save_cannot_be_written_until_it_can(
        CloudError trouble, UIViewLanguageType reason)
    {
        using var game = Play.AsNewGuest();
        var rubies = game.Balance(CurrencyDataType.Ruby);
        game.Faults.Refuse(request => request is Request.Commit, trouble);

        game.Managers.currencyManager.PlusCurrency(CurrencyDataType.Ruby, 1234, "Test");
        FirestoreBatchController.Instance.Commit();
        game.WaitUntil(() => game.Notices().Length > 0);
        // The second line of the notice gives the path of the save file.
        Assert.Equal([$"{reason.Text()}\n{game.Service.Cloud.LocalSave!.File}"], game.Notices());
        Assert.Equal(0, game.World.Time.Scale);
        game.Faults.Clear();
        game.WaitUntil(() => game.Notices().Length == 0);

        Assert.Equal(1, game.World.Time.Scale);
        // The kill shows that the rubies come from the file and not from memory.
        game.KillAndRestart();
        Assert.Equal(rubies + 1234, game.Balance(CurrencyDataType.Ruby));
    }
}
