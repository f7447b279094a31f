using System.Diagnostics;

namespace Kelvanto.Bench;

/// <summary>Players, each on a connection, who save a step and their balances as fast as a server lets them.</summary>
internal sealed class SavingPlayers : IDisposable
{
    private const string Distance = nameof(FirestoreUserFormat.Distance);

    private readonly DirectoryInfo profiles = Directory.CreateTempSubdirectory("blipdash-players-");
    private readonly List<Player> players;

    public SavingPlayers(Uri server, int count)
    {
        players = [.. Enumerable.Range(0, count).Select(Connect)];

        Player Connect(int index)
        {
            var profile = profiles.CreateSubdirectory($"{index}").FullName;
            var options = new CloudOptions(profile, new SynchronizationContext(), TimeProvider.System);
            return new Player(CloudConnection.OpenRemote(server, options), $"Player{index}");
        }
    }

    /// <summary>The name that the first player shows to others.</summary>
    public string AccountName => "Player0";

    public Task SignUp() => Task.WhenAll(players.Select(player => player.SignUp()));

    /// <summary>How long each save took, in milliseconds, while the players saved one after another, every so often.</summary>
    public async Task<List<double>> SaveLatencies(TimeSpan duration, TimeSpan pause)
    {
        var latencies = new List<double>();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < duration)
        {
            foreach (var player in players)
            {
                var started = watch.Elapsed;
                await player.Save();
                latencies.Add((watch.Elapsed - started).TotalMilliseconds);
            }

            await Task.Delay(pause);
        }

        return latencies;
    }

    public async Task<double> SavesPerSecond(TimeSpan duration)
    {
        var before = players.Sum(player => player.Saves);
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            while (watch.Elapsed < duration)
            {
                await player.Save();
            }
        }));
        return (players.Sum(player => player.Saves) - before) / watch.Elapsed.TotalSeconds;
    }

    public Task CheckNothingIsMissing() => Task.WhenAll(players.Select(player => player.CheckNothingIsMissing()));

    public void Dispose()
    {
        players.ForEach(player => player.Cloud.Dispose());
        profiles.Delete(recursive: true);
    }

    private sealed class Player(CloudConnection cloud, string name)
    {
        private string id = "";

        public CloudConnection Cloud => cloud;

        public long Saves { get; private set; }

        private DocumentRef User => cloud.Documents.Document($"Users/{id}");

        private DocumentRef Balances => User.Collection("Info").Document(nameof(FirestoreUserDocType.Currency));

        public async Task SignUp()
        {
            await cloud.Ready;
            id = (await cloud.Accounts.SignInAnonymouslyAsync()).Id;
            await cloud.Documents.StartBatch()
                .Set(User, new FirestoreUserFormat(id, DateTime.UtcNow) { Name = name })
                .Set(Balances, new FirestoreCurrency())
                .CommitAsync();
        }

        public async Task Save()
        {
            await cloud.Documents.StartBatch()
                .Update(User, Distance, FieldValue.Increment(1))
                .Set(Balances, new FirestoreCurrency { Gold = $"{Saves}" })
                .CommitAsync();
            Saves++;
        }

        public async Task CheckNothingIsMissing()
        {
            if (!(await User.GetAsync()).TryGetValue(Distance, out long stored) || stored != Saves)
            {
                throw new InvalidOperationException($"{name} saved {Saves} steps, and the server holds {stored}.");
            }
        }
    }
}
