using System.Globalization;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Bench;

/// <summary>
/// Clients that ask a server for all that its limits let them have, and for more, as fast as it answers: the largest
/// commits, the longest boards, guesses at a player's passphrase, sign-ups, and strangers' oversized messages. Each
/// has a connection of its own, and none waits as the game does after a refusal. They attack while a file exists.
/// </summary>
public sealed class HostileClients : Benchmark
{
    private const int BoardRows = 1000;
    private const int MessageBeforeSignIn = 1 << 20;

    private static readonly TimeSpan Idle = TimeSpan.FromMilliseconds(10);

    private long refusals;

    public override string Name => "hostile-clients";

    public override bool IsDefault => false;

    /// <param name="arguments">The server, the name to guess at, how many clients, and the file that sets them on.</param>
    public override void Run(string[] arguments)
    {
        var server = new Uri(arguments[0]);
        string victim = arguments[1];
        string signal = arguments[3];
        var threads = Enumerable.Range(0, int.Parse(arguments[2], CultureInfo.InvariantCulture))
            .Select(index => new Thread(() => Attack(server, victim, signal)) { Name = $"Hostile {index}" })
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Report("store.hostile_refusals", Interlocked.Read(ref refusals));
    }

    private void Attack(Uri server, string victim, string signal)
    {
        using var link = new RemoteTransport(server);
        var guest = (Reply.SignedIn)link.Send(new Request.SignInAsGuest());
        Write[] junk = [.. Enumerable.Range(0, Limits.WritesPerCommit).Select(Junk)];

        // A commit that the service has seen before would cost it nothing, so each is new.
        Func<Request>[] requests =
        [
            () => new Request.Commit(Guid.NewGuid(), 1, junk, []),
            () => new Request.Read(new Selection("Users") { DescendingBy = "Distance", Limit = BoardRows }),
            () => new Request.SignIn(victim, "a guess at the passphrase"),
            () => new Request.SignInAsGuest(),
        ];

        while (Directory.Exists(Path.GetDirectoryName(signal)))
        {
            if (!File.Exists(signal))
            {
                Thread.Sleep(Idle);
                continue;
            }

            foreach (var request in requests)
            {
                Try(() => link.Send(request() with { Token = guest.Token }));
            }

            Try(() =>
            {
                using var stranger = new RemoteTransport(server);
                stranger.Send(new Request.IsNameTaken(new string('x', MessageBeforeSignIn)));
            });
        }

        Write Junk(int index) =>
            new(WriteKind.Set, $"Users/{guest.User.Id}/Junk/{index}", $$"""{"Filler": "{{new string('x', 900)}}"}""");
    }

    private void Try(Action request)
    {
        try
        {
            request();
        }
        catch (CloudException)
        {
            // A refusal, or a dropped link, is the answer that they came for.
            Interlocked.Increment(ref refusals);
        }
    }
}
