namespace Kelvanto.Devtools;

/// <summary>More of the developer's levers: the panel's place, the ads' waits, companions, and two small sums.</summary>
public sealed class Test : ManagerClass, ISingleton
{
    // It hangs beneath the top bar and ends above the skill buttons.
    private const float PanelHeight = 728;
    private const float ExpandedHeight = 1580;

    public static Test Instance => World.Current.Get<Test>();

    /// <summary>Whether the developer's panel is in sight; out of it, only its handle shows.</summary>
    public Bindable<bool> IsInSight { get; } = new(true);

    public Bindable<float> PanelSize { get; } = new(PanelHeight);

    /// <summary>n below 2, else 1 + n(n − 1)/2; halved before multiplying, so that no step overflows early.</summary>
    public static ulong PowerUp(ulong n) => n < 2 ? n : 1 + (n % 2 == 0 ? n / 2 * (n - 1) : (n - 1) / 2 * n);

    /// <summary>A copy in which each element stands <paramref name="shift"/> places on, wrapping at either end.</summary>
    public static T[] Rotate<T>(T[] array, int shift)
    {
        var rotated = new T[array.Length];
        for (var index = 0; index < array.Length; index++)
        {
            rotated[(((index + shift) % array.Length) + array.Length) % array.Length] = array[index];
        }

        return rotated;
    }

    public void MoveToScreen() => IsInSight.Set(true);

    public void MoveOutScreen() => IsInSight.Set(false);

    public void PanelExpand(bool isExpanded) => PanelSize.Set(isExpanded ? ExpandedHeight : PanelHeight);

    /// <summary>Ends the wait of an ad kind, for the ads that are running and for the next start.</summary>
    public void ResetAdsTime(AdmobType kind) => AdmobManager.Instance.EndWait(kind);

    public void AddNewFriend(FriendsType kind) => friendsManager.AddNewFriend(kind);
}
