namespace Kelvanto.Harness;

/// <summary>
/// A save some way down the road, made as <see cref="FieldSteps.BecomeVeteran"/> makes one, with what its place needs
/// to be worth looking around: a delve record, rivals on the race boards, the day's tries spent, wealth to spend.
/// </summary>
public sealed record VeteranSave(ulong Distance)
{
    private const ulong Rubies = 40_000;
    private const ulong Sapphires = 4_000;
    private const ulong ItemStones = 9_000_000_000;
    private const ulong GoldKeys = 3;

    /// <summary>Rivals and their distances this season; their all-time best is three times as far.</summary>
    private static readonly (string Name, ulong Distance)[] Rivals =
        [("Comet", 1_840), ("바람돌이", 1_520), ("はやぶさ", 990), ("Moss", 610), ("Ivy", 75)];

    /// <summary>The delve record; the palace cellar opens at 4,000 m.</summary>
    public ulong DelveDepth { get; init; }

    /// <summary>Rivals on this season's race boards and on the points board, and a race of the player's own.</summary>
    public bool HasRivals { get; init; }

    /// <summary>The day's three race tries are spent, so that the refill is offered.</summary>
    public bool HasRacedToday { get; init; }

    /// <summary>The day's palace cellar runs are spent, so that a level asks for gold keys.</summary>
    public bool HasSpentCellarRuns { get; init; }

    /// <summary>The first sword of the soul gear stands at its top level, so that it may be enhanced.</summary>
    public bool HasTopSword { get; init; }

    /// <summary>Makes the save on the guest's game, which is left in the main scene at the save's place.</summary>
    public void MakeOn(Play game)
    {
        if (HasRivals)
        {
            AddRivals(game);
        }

        game.BecomeVeteran(Distance);
        if (DelveDepth > 0)
        {
            game.RestartAtDepth(DelveDepth);
        }

        Furnish(game);
    }

    private static void AddRivals(Play game)
    {
        var season = game.CurrentSeason();
        foreach (var course in System.Enum.GetValues<TrackContentType>())
        {
            foreach (var (place, (name, distance)) in Rivals.Index())
            {
                var id = $"rival-{place}";
                game.AddTrackEntry(course.ToString(), season, id, name, distance);
                game.AddTrackEntry(course.ToString(), "AllTimeHigh", id, name, distance * 3);
            }
        }

        foreach (var (place, (name, distance)) in Rivals.Index())
        {
            game.AddTrackEntry("Point", season, $"rival-{place}", name, 0, point: distance * 4);
        }

        game.AddTrackEntry(nameof(TrackContentType.Track30), season, game.Id, "Veteran", 420);
        game.AddTrackEntry("Point", season, game.Id, "Veteran", 0, point: 1_260);
    }

    /// <summary>What a veteran has put by, and a companion a level short of ten with the experience for it.</summary>
    private void Furnish(Play game)
    {
        game.SetBalance(CurrencyDataType.Ruby, Rubies);
        game.SetBalance(CurrencyDataType.Sapphire, Sapphires);
        game.SetBalance(CurrencyDataType.ItemStone, ItemStones);
        if (DelveDepth >= PalaceCellarManager.OpeningDelveRecord)
        {
            game.Database.IncreaseGoldKey(GoldKeys);
        }

        var friends = game.Managers.friendsManager;
        var companion = System.Enum.GetValues<FriendsType>().First(friends.IsOpenedFriends);
        var data = friends.GetFriendData(companion);
        data.level.Value = 9;
        friends.FindFriends([new(companion, FriendsConstants.GetNextLevelExp(data.grade, 9))]);
        if (HasSpentCellarRuns)
        {
            PalaceCellarManager.Data.TryRemainCount = 0;
        }

        if (HasTopSword)
        {
            ContentsController.Instance.Item[ContentsItemEnum.Sword0].Level = ContentsItem.MaxItemLevel;
        }

        if (HasRacedToday)
        {
            var player = game.Managers.playerManager.playerData;
            for (var race = 0; race < GameConstants.TrackMaxTryCount; race++)
            {
                player.SpendTrackTry();
            }
        }
    }
}
