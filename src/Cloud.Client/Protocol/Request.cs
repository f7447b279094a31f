using System.Text.Json.Serialization;

namespace Blipdash.Cloud.Protocol;

/// <summary>Everything that a connection can ask of the services.</summary>
[JsonDerivedType(typeof(Hello), nameof(Hello))]
[JsonDerivedType(typeof(SignInAsGuest), nameof(SignInAsGuest))]
[JsonDerivedType(typeof(CreateAccount), nameof(CreateAccount))]
[JsonDerivedType(typeof(SignIn), nameof(SignIn))]
[JsonDerivedType(typeof(RenewToken), nameof(RenewToken))]
[JsonDerivedType(typeof(SignOut), nameof(SignOut))]
[JsonDerivedType(typeof(IsNameTaken), nameof(IsNameTaken))]
[JsonDerivedType(typeof(Read), nameof(Read))]
[JsonDerivedType(typeof(Watch), nameof(Watch))]
[JsonDerivedType(typeof(Unwatch), nameof(Unwatch))]
[JsonDerivedType(typeof(Commit), nameof(Commit))]
[JsonDerivedType(typeof(CallFunction), nameof(CallFunction))]
[JsonDerivedType(typeof(Post), nameof(Post))]
[JsonDerivedType(typeof(WatchChat), nameof(WatchChat))]
[JsonDerivedType(typeof(PublishChat), nameof(PublishChat))]
[JsonDerivedType(typeof(Upload), nameof(Upload))]
[JsonDerivedType(typeof(WatchSession), nameof(WatchSession))]
public abstract record Request
{
    /// <summary>The caller's short-lived token; null before sign-in.</summary>
    public string? Token { get; init; }

    // A record would print its members, and some of them are secrets.
    public sealed override string ToString() => GetType().Name;

    public sealed record Hello : Request;

    public sealed record SignInAsGuest : Request;

    public sealed record CreateAccount(string Name, string Passphrase) : Request;

    public sealed record SignIn(string Name, string Passphrase) : Request;

    /// <summary>
    /// With the token that it replaces, the new one goes on with that token's hold on the account; without one, it
    /// takes the account over, as a sign-in does.
    /// </summary>
    public sealed record RenewToken(string DeviceKey) : Request;

    public sealed record SignOut(string DeviceKey) : Request;

    public sealed record IsNameTaken(string Name) : Request;

    public sealed record Read(Selection Selection) : Request;

    /// <summary>Reads, and asks to be told once when the answer may have changed.</summary>
    public sealed record Watch(int Id, Selection Selection) : Request;

    public sealed record Unwatch(int Id) : Request;

    /// <summary>Applied at most once for each <paramref name="Sequence"/> of a <paramref name="Pipe"/>.</summary>
    public sealed record Commit(
        Guid Pipe,
        long Sequence,
        IReadOnlyList<Write> Writes,
        IReadOnlyList<Precondition> Preconditions) : Request;

    public sealed record CallFunction(string Name) : Request;

    public sealed record Post(string Path, string Body, string Bearer) : Request;

    /// <summary>Like <see cref="Watch"/>, for the messages of a channel that follow a given one.</summary>
    public sealed record WatchChat(int Id, string Channel, long After) : Request;

    public sealed record PublishChat(string Channel, string Message) : Request;

    public sealed record Upload(string Name, byte[] Content) : Request;

    /// <summary>
    /// Whether the caller's sign-in still holds its account, answered with a <see cref="Reply.Flag"/>, and asks to be
    /// told once when another game may have taken it over.
    /// </summary>
    public sealed record WatchSession(int Id) : Request;
}
