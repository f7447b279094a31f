using System.Globalization;

namespace Kelvanto.Manager;

/// <summary>The player's lifetime statistics, kept on this device only.</summary>
public sealed class UserLogController : Component, ISingleton
{
    private const int StoredAtMultiplesOf = 60;
    private const string UnitColor = "#EB4D4B";

    private readonly Dictionary<UserLogType, Bindable<BigInteger>> data = [];
    private bool isStoreDue;

    public static UserLogController Instance => World.Current.Get<UserLogController>();

    public void UpdateLocal(UserLogType type, BigInteger value)
    {
        var total = data[type].Value + value;
        data[type].Set(total);

        // Round damage figures can land on a multiple at every hit, so the store waits for the next second.
        isStoreDue = isStoreDue || (total % StoredAtMultiplesOf).IsZero;
    }

    /// <summary>The counter as the player sees it.</summary>
    public string GetData(UserLogType type) => Shown(type, data[type].Value);

    /// <summary>The counter as the player sees it, as it changes.</summary>
    public Source<string> Counter(UserLogType type) => data[type].Map(value => Shown(type, value));

    public string GetRawData(UserLogType type) => data[type].Value.ToString(CultureInfo.InvariantCulture);

    public void SavePrefs()
    {
        isStoreDue = false;
        foreach (var (type, value) in data)
        {
            World.Preferences.SetCounter(KeyOf(type), value.Value);
        }
    }

    protected override void OnCreated()
    {
        foreach (var type in System.Enum.GetValues<UserLogType>())
        {
            data[type] = new Bindable<BigInteger>(World.Preferences.GetCounter(KeyOf(type)));
        }
    }

    protected override void OnStarted() => Every(first: 1, interval: 1, CountSecond);

    protected override void OnPaused() => SavePrefs();

    protected override void OnQuit() => SavePrefs();

    private static string KeyOf(UserLogType type) => $"Log_{type}";

    private static string Shown(UserLogType type, BigInteger value)
    {
        if (type != UserLogType.PlayTime)
        {
            return Util.ToUnitString(value, UnitColor);
        }

        var (minutes, seconds) = BigInteger.DivRem(value, 60);
        return $"{minutes / 60:00}:{minutes % 60:00}:{seconds:00}";
    }

    private void CountSecond()
    {
        UpdateLocal(UserLogType.PlayTime, 1);
        if (isStoreDue)
        {
            SavePrefs();
        }
    }
}
