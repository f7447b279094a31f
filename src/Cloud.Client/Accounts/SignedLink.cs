using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>
/// The worker's side of a sign-in: puts the token on each request, and renews it when it expires. A sign-in takes
/// the account over from any other game on it; once another game has taken it over in turn, this one sends no
/// more writes.
/// </summary>
internal sealed class SignedLink(ICloudTransport transport, SignInFile file)
{
    private Reply.SignedIn? signIn;

    /// <summary>Raised on the worker, once for each sign-in, when another game takes its account over.</summary>
    public event Action? TakenOver;

    public ICloudTransport Transport => transport;

    public bool IsTakenOver { get; private set; }

    public Reply Send(Request request)
    {
        if (IsTakenOver && request is Request.Commit)
        {
            throw InPlayElsewhere();
        }

        try
        {
            return SendSigned(request);
        }
        catch (CloudException error) when (error.Error == CloudError.InPlayElsewhere)
        {
            MarkTakenOver();
            throw;
        }
    }

    /// <summary>Learns that another game plays the account now, however this one heard of it.</summary>
    public void MarkTakenOver()
    {
        if (!IsTakenOver)
        {
            IsTakenOver = true;
            TakenOver?.Invoke();
        }
    }

    public CloudUser? Restore()
    {
        var hello = new Request.Hello();
        transport.Send(hello).Expect<Reply.Done>(hello);
        if (file.ReadDeviceKey() is not { } deviceKey)
        {
            return null;
        }

        try
        {
            signIn = Renew(deviceKey, heldToken: null);
            IsTakenOver = false;
            return signIn.User;
        }
        catch (CloudException error) when (error.Error == CloudError.Unauthenticated)
        {
            // The file stays: the server may only be running on the wrong database for a while.
            return null;
        }
    }

    /// <summary>Keeps the saved sign-in beside the save that it belongs to, under this suffix, and signs out.</summary>
    public void SetAsideSignIn(string suffix)
    {
        file.SetAside(suffix);
        signIn = null;
    }

    public CloudUser SignIn(Request request)
    {
        var granted = transport.Send(request).Expect<Reply.SignedIn>(request);
        file.Write(granted.DeviceKey);
        signIn = granted;
        IsTakenOver = false;
        return granted.User;
    }

    public string RenewToken()
    {
        string deviceKey = signIn?.DeviceKey ?? throw new CloudException(CloudError.Unauthenticated, "Sign in first.");
        signIn = Renew(deviceKey, signIn.Token);
        return signIn.Token;
    }

    public void SignOut()
    {
        if (signIn is null)
        {
            return;
        }

        // The file goes first, so that the sign-out holds even if the program ends before the service hears of it.
        file.Delete();
        transport.Send(new Request.SignOut(signIn.DeviceKey));
        signIn = null;
    }

    private static CloudException InPlayElsewhere() =>
        new(CloudError.InPlayElsewhere, "Another game plays this account now, so this one saves nothing more.");

    private Reply SendSigned(Request request)
    {
        try
        {
            return transport.Send(request with { Token = signIn?.Token });
        }
        catch (CloudException error) when (error.Error == CloudError.TokenExpired)
        {
            return transport.Send(request with { Token = RenewToken() });
        }
    }

    /// <param name="heldToken">The token being replaced, whose hold on the account goes on; null takes it over.</param>
    private Reply.SignedIn Renew(string deviceKey, string? heldToken)
    {
        var renewal = new Request.RenewToken(deviceKey) { Token = heldToken };
        return transport.Send(renewal).Expect<Reply.SignedIn>(renewal);
    }
}
