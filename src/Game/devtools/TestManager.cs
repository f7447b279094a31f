using System.Globalization;

namespace Kelvanto.Devtools;

/// <summary>
/// The developer's levers over the main scene: resources, speed, quests, overlays, and a few probes of the services.
/// Only the developer's start puts it in a scene; key A keeps a picture of the screen in the profile's folder.
/// </summary>
public sealed class TestManager(IScreenCapture capture) : ManagerClass, ISingleton
{
    public const string Reason = "TEST";

    // Characters that a name may never hold, whatever else it holds.
    private const string Forbidden = "~!@#$%^&*()=+|\\/:;?\"<>'";

    public static TestManager Instance => World.Current.Get<TestManager>();

    /// <summary>Where the last picture of the screen went; empty before the first.</summary>
    public Bindable<string> LastScreenshot { get; } = new("");

    /// <summary>A picture file's name that sorts by time and is safe on every system, to the millisecond.</summary>
    public static string ScreenshotName(DateTime moment) =>
        $"Screenshot_{moment.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture)}.png";

    /// <summary>Whether a name is made of Hangul syllables, Latin letters and digits alone.</summary>
    public static bool Validator(string name) =>
        !name.Any(Forbidden.Contains) && name.All(letter => IsHangulSyllable(letter) || char.IsAsciiLetterOrDigit(letter));

    public void AddNewFriend(FriendsType kind) => friendsManager.AddNewFriend(kind);

    public void StartLoadingAnimation() =>
        World.Get<UIViewAnimationManager>().StartLoadingAnimation(UIViewLanguageType.UIViewAnimationLoadingText1.Text());

    public void FinishLoadingAnimation() => World.Get<UIViewAnimationManager>().FinishLoadingAnimation();

    public void AddGold(ulong amount) => currencyManager.PlusCurrency(CurrencyDataType.Gold, amount, Reason);

    public void AddItemStone(ulong amount) => currencyManager.PlusCurrency(CurrencyDataType.ItemStone, amount, Reason);

    /// <summary>The speed of play, through the hold that ads and the offline notice put on it; below 0 is 0.</summary>
    public void SetSpeed(float value) => PlayFreeze.Instance.SetSpeed(Math.Max(0, value));

    public void SetFeverMode(bool isOn) => GameDatabase.Instance.Fever.FeverModeActive.Set(isOn);

    public void ChangeTargetFrame(int rate) => World.Display.TargetFrameRate = rate;

    public void SetAchievementType(ulong value) => QuestConstants.SaveExp(AchievementType.Move, value);

    public void SetMainQuestType(ulong value) => QuestConstants.SaveExp(MainQuestType.SearchFriends, value);

    /// <summary>Works out a gold power-up's price, and answers with the notice that no ad is ready.</summary>
    public BigInteger GetLevelUpCost(GoldPowerUpType kind, ulong level)
    {
        var price = playerManager.PowerUps.Gold.GetNextLevelPrice(kind, level, 1);
        PopupNoticeController.Instance.PopupNotice(PopupNoticeType.EmptyAds);
        return price;
    }

    /// <summary>Sets every item back to level 1, no copies and locked, in the store only; a restart shows it.</summary>
    public Task ResetItems()
    {
        var batch = firestore.db.StartBatch();
        foreach (var kind in System.Enum.GetValues<ItemType>())
        {
            var items = firestore.db.Collection($"Users/{firestore.uuid}/Item{kind}s");
            for (var index = 0; index < Constants.ITEM_COUNT; index++)
            {
                batch.Update(
                    items.Document(World.Get<ItemManager>().GetData(kind, index).uuid),
                    [KeyValuePair.Create<string, object?>("Level", 1), new("Count", 0), new("Locked", true)]);
            }
        }

        return Logged(nameof(ResetItems), batch.CommitAsync());
    }

    /// <summary>Enters the player on an old board that the service no longer takes, as a probe of its rules.</summary>
    public Task UpdateTrackRecord()
    {
        var entry = firestore.db.Collection("Leaderboard/Track/Track30").Document(firestore.uuid);
        var probe = firestore.db.RunTransactionAsync(transaction =>
        {
            if (!transaction.Get(entry).Exists)
            {
                transaction.Set(entry, new FirestoreTrackUserInfo { UUID = firestore.uuid, Distance = 100, IconIndex = 1 });
            }
        });
        return Logged(nameof(UpdateTrackRecord), probe);
    }

    /// <summary>Asks for the far-travelled players of a collection that the service does not show.</summary>
    public Task GetTestUser() =>
        Logged(nameof(GetTestUser), firestore.db.Collection("TestUser").WhereGreaterThan("Distance", 5000).GetAsync());

    protected override void OnFrame(float deltaTime)
    {
        if (World.Input.WasPressed(Key.A))
        {
            var path = FreePath(World.ProfileFolder ?? "", World.Clock.GetLocalNow().DateTime);
            capture.SaveTo(path);
            LastScreenshot.Set(path);
        }
    }

    // Two pictures within a millisecond are kept both, the second numbered.
    private static string FreePath(string folder, DateTime moment)
    {
        var path = Path.Combine(folder, ScreenshotName(moment));
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = Path.Combine(folder, Path.ChangeExtension(ScreenshotName(moment), null) + $"-{copy}.png");
        }

        return path;
    }

    private static bool IsHangulSyllable(char letter) => letter is >= '가' and <= '힣';

    // A probe's answer is only looked at in the log.
    private static async Task Logged(string probe, Task request)
    {
        try
        {
            await request;
            LogController.Log(GameLogType.Firestore, $"[{probe}] Done");
        }
        catch (CloudException refusal)
        {
            LogController.LogFailure(probe, refusal);
        }
    }
}
