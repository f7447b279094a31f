using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud;

/// <summary>The worker's side of a sign-in: puts the token on each request, and renews it when it expires.</summary>
internal sealed class SignedLink(ICloudTransport transport, SignInFile file)
{
    private Reply.SignedIn? signIn;

    public ICloudTransport Transport => transport;

    public Reply Send(Request request)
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
            signIn = Renew(deviceKey);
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
        return granted.User;
    }

    public string RenewToken()
    {
        string deviceKey = signIn?.DeviceKey ?? throw new CloudException(CloudError.Unauthenticated, "Sign in first.");
        signIn = Renew(deviceKey);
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

    private Reply.SignedIn Renew(string deviceKey)
    {
        var renewal = new Request.RenewToken(deviceKey);
        return transport.Send(renewal).Expect<Reply.SignedIn>(renewal);
    }
}
