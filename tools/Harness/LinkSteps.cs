namespace Kelvanto.Harness;

/// <summary>
/// Takes the link down and brings it back, and waits until the game has seen it. The connection learns of the link on
/// a thread of its own, which a busy machine may keep waiting; a request sent after the change is answered only once
/// the connection has tried the link, so waiting on that request waits on the game, not on the machine.
/// </summary>
public static class LinkSteps
{
    public static void TakeLinkDown(this Play game)
    {
        game.Faults.IsOffline = true;
        AskTheConnection(game);
    }

    public static void BringLinkBack(this Play game)
    {
        game.Faults.IsOffline = false;
        AskTheConnection(game);
        game.WaitUntil(() => game.World.Find<InternetAccessCheck>() is not { isPopupNotice: true });
    }

    // The question fails at once while the link is down; either way the connection has reported the link by then.
    private static void AskTheConnection(Play game)
    {
        var question = game.Backend.firestore.UserDocument.GetAsync();
        game.WaitUntil(() => question.IsCompleted);
        game.Step();
    }
}
