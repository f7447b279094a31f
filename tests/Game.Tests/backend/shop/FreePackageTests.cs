/*
 * Claims free shop packages and checks the toast, the ownership and the mails in the player's
 * postbox. Claim waits for the purchase to end, so its toast can be read right after; mails are
 * counted on the service, not in the game.
 */
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.Backend;

public sealed class FreePackageTests : IDisposable
{
    private readonly Play game = Play.AsNewGuest();

    // The toast of the arriving mail would replace the claim's own.
    public FreePackageTests() => game.Backend.firestoreListener.StopListen(FirestoreListenType.Postbox);

    private IAPController Shop => game.Get<IAPController>();

    private int Mails => game.Operator.List<FirestorePostBox>($"{game.UserPath}/Postbox").Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_package_is_granted_once_even_hours_after_sign_in_and_stays_claimed()
    {
        List<IapProductType> announced = [];
        Shop.AddValueChangedEvent(announced.Add);
        // Moves the service's clock on, so that the claim comes hours after the sign-in.
        game.Service.Clock.Advance(TimeSpan.FromHours(3));

        Claim(IapProductType.eventfree);
        // Counted after the first claim; the same count at the end shows that neither the second
        // claim nor the restart sent mail again.
        var mails = Mails;
        Assert.Equal(UIViewLanguageType.UIViewShopConfirmPurchaseText.Text(), game.Toast());
        Claim(IapProductType.eventfree);
        Assert.Equal(UIViewLanguageType.UIViewShopIapFailedText.Text(), game.Toast());
        game.Restart();

        Assert.Equal([IapProductType.eventfree], announced);
        Assert.True(mails > 3);
        Assert.Equal(mails, Mails);
        Assert.Equal((true, false), (Shop.IsOwned(IapProductType.eventfree), Shop.IsOwned(IapProductType.welcome)));
    }

    [Fact]
    public void A_claim_that_gets_no_answer_ends_with_the_failure_toast()
    {
        // The claim's request is refused, so the package must not be marked as owned.
        game.Faults.Refuse(request => request is Request.Post, CloudError.Unavailable);

        Claim(IapProductType.welcome);

        Assert.Equal(UIViewLanguageType.UIViewShopIapFailedText.Text(), game.Toast());
        Assert.False(Shop.IsOwned(IapProductType.welcome));
    }

    private void Claim(IapProductType product) => game.Await(Shop.PurchaseFreePackage(product));
}
