/*
 * Fills an embedded cloud service with players at random distances, and times a guest's query for
 * the farthest hundred. The constructor draws the distances and works out the one that must end
 * the board. Gather then signs the guest in and writes the players, and has to finish before
 * TimeBoard, which checks the answer against that distance.
 */
using System.Diagnostics;
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Bench;

/// <summary>A service full of players, and a guest who asks it for the top hundred.</summary>
internal sealed class Crowd : IDisposable
{
    private const int BoardLength = 100;
    private const int PlayersPerCommit = 20_000;
    private const int FarthestDistance = 100_000;
    private const string Distance = nameof(FirestoreUserFormat.Distance);

    private readonly TestService service = new();
    private readonly CloudConnection guest;
    private readonly int[] distances;
    private readonly int lastOnBoard;

    public Crowd(int players)
    {
        // Seeding with the number of players gives crowds of the same size the same distances.
        var random = new Random(players);
        distances = [.. Enumerable.Range(0, players).Select(_ => random.Next(FarthestDistance))];
        // ElementAt throws if there are fewer than 100 players.
        lastOnBoard = distances.OrderDescending().ElementAt(BoardLength - 1);
        var options = new CloudOptions(service.NewProfileFolder(), new SynchronizationContext(), service.Clock);
        guest = new CloudConnection(new EmbeddedTransport(service.Cloud), options);
    }

    public async Task Gather()
    {
        await guest.Ready;
        await guest.Accounts.SignInAnonymouslyAsync();
        // 50,000 players are written in three commits, of 20,000, 20,000 and 10,000.
        foreach (var players in Enumerable.Range(0, distances.Length).Chunk(PlayersPerCommit))
        {
            await service.Operator.WriteAsync(Array.ConvertAll(players, DocumentOf));
        }
    }

    public async Task<TimeSpan> TimeBoard()
    {
        var watch = Stopwatch.StartNew();
        var board = await guest.Documents.Collection("Users").OrderByDescending(Distance).Limit(BoardLength).GetAsync();
        watch.Stop();
        // Only the distance is compared, because players who tie for the last place may come in
        // either order.
        return board.Documents[BoardLength - 1].TryGetValue(Distance, out long last) && last == lastOnBoard
            ? watch.Elapsed
            : throw new InvalidOperationException($"The board ends at {last}, not at {lastOnBoard}.");
    }

    public void Dispose()
    {
        guest.Dispose();
        service.Dispose();
    }

    /// <summary>
    /// The number is padded to seven digits, so player 42 becomes "player0000042".
    /// </summary>
    private Write DocumentOf(int player)
    {
        var id = $"player{player:0000000}";
        return new Write(
            WriteKind.Set,
            $"Users/{id}",
            $$"""{"UUID":"{{id}}","Name":"{{id}}","Distance":{{distances[player]}}}""");
    }
}
