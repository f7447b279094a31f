using System.Globalization;

namespace Kelvanto.Popups;

/// <summary>The door to popups and toasts. It keeps a popup from being opened twice.</summary>
public sealed class PopupManager : Component, ISingleton
{
    private static readonly string[] TagsHiddenByABoss =
        ["PopupMoveDistance", "PopupPostbox", "PopupLeaderboard", "PopupMapDungeonContents", "PopupHide"];

    private readonly List<string> openedPopupList = [];

    public static PopupManager Instance => World.Current.Get<PopupManager>();

    public NotificationsContext TextNotifications { get; } = new();

    public NotificationsContext CurrencyNotifications { get; } = new();

    public NotificationsContext GameCurrencyNotifications { get; } = new();

    private static SpritesController Sprites => SpritesController.Instance;

    /// <summary>
    /// A popup for the caller to initialise and show; null when it is open already or the name is unknown. Hiding it
    /// frees the name.
    /// </summary>
    public Popup? ShowPopup(string name)
    {
        if (IsOpen(name) || World.Popups.Fetch(name) is not { } popup)
        {
            return null;
        }

        openedPopupList.Add(name);
        popup.Hidden += () => openedPopupList.Remove(name);
        return popup;
    }

    /// <inheritdoc cref="ShowPopup(string)"/>
    public T? ShowPopup<T>(string name)
        where T : Popup => (T?)ShowPopup(name);

    /// <summary>Like <see cref="ShowPopup{T}"/>, for the few popups that may be open several times at once.</summary>
    public T FetchPopup<T>(string name)
        where T : Popup =>
        (T?)World.Popups.Fetch(name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, "No such popup.");

    /// <summary>
    /// The popup of this type, for the caller to initialise and show; null when it is open already. A type that the
    /// catalog lacks throws.
    /// </summary>
    public T? Open<T>()
        where T : Popup => ShowPopup<T>(PopupCatalog.NameOf<T>());

    /// <summary>Like <see cref="Open{T}"/>, for the few popups that may be open several times at once.</summary>
    public T Fetch<T>()
        where T : Popup => FetchPopup<T>(PopupCatalog.NameOf<T>());

    public bool IsOpen(string name) => openedPopupList.Contains(name);

    public bool IsOpen<T>()
        where T : Popup => IsOpen(PopupCatalog.NameOf<T>());

    /// <summary>
    /// Spares notices, popups that wait for their button, and one that its caller is still preparing.
    /// </summary>
    public void HideAllUIPopup()
    {
        foreach (var popup in World.Popups.All)
        {
            if (popup is { State: PopupState.Shown, IsDismissible: true, IsNotice: false })
            {
                popup.Hide();
            }
        }
    }

    /// <summary>Explains a companion's tenth level, the first time one reaches it, and pays for that once.</summary>
    public void PopupFriendLevel10Tutorial(string flag) => RubyTutorialPopup.ShowOnce<PopupFriendLevel10Tutorial>(flag);

    /// <summary>Explains the berserkers, the first time critical chance peaks, and pays for that once.</summary>
    public void PopupBerserkerTutorial(string flag) => RubyTutorialPopup.ShowOnce<PopupBerserkerTutorial>(flag);

    /// <summary>Celebrates the distance reward, which was paid already.</summary>
    public void Popup10kmReward(ulong ruby, ulong sapphire)
    {
        if (Open<Popup10kmReward>() is { } popup)
        {
            popup.Initialize(UIViewLanguageType.Popup10kmRewardTitle, ruby, sapphire);
            popup.Show();
        }
    }

    public bool IsReconnectRewardOpen => IsOpen<PopupReconnectRewardModel>();

    /// <summary>Welcomes the player back over everything else; its buttons pay for the time away.</summary>
    public void PopupReconnectReward(ReconnectReward reward)
    {
        HideAllUIPopup();
        var popup = Open<PopupReconnectRewardModel>()!;
        popup.Initialize(reward);
        popup.Show();
    }

    public void HidePopupByTag(string tag) => World.Popups.All.FirstOrDefault(popup => popup.Tag == tag)?.Hide();

    public void BossStageStartHidePopup() => Array.ForEach(TagsHiddenByABoss, HidePopupByTag);

    public void PopupTextNotification(string text)
    {
        TextNotifications.Clear();
        TextNotifications.AddNotification(new NotificationContext(Sprite.None, text));
    }

    public void PopupNotEnoughCurrency(CurrencyDataType type) => PopupTextNotification((type switch
    {
        CurrencyDataType.Gold => UIViewLanguageType.PopupNoticeNotEnoughGold,
        CurrencyDataType.Ruby => UIViewLanguageType.PopupNoticeNotEnoughRuby,
        CurrencyDataType.Sapphire => UIViewLanguageType.PopupNoticeNotEnoughSapphire,
        CurrencyDataType.ItemStone => UIViewLanguageType.PopupNoticeNotEnoughItemStone,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    }).Text());

    public void PopupMiddleCurrencyNotification(CurrencyDataType type, ulong amount)
    {
        if (!System.Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        if (type == CurrencyDataType.Gold)
        {
            PopupGoldNotification(amount);
        }
        else
        {
            PopupMiddleIconNotification(Sprites.GetCurrencyIcon(type), amount);
        }
    }

    public void PopupRubyNotification(ulong amount) => PopupMiddleCurrencyNotification(CurrencyDataType.Ruby, amount);

    public void PopupSapphireNotification(ulong amount) =>
        PopupMiddleCurrencyNotification(CurrencyDataType.Sapphire, amount);

    public void PopupMiddleItemStoneNotification(ulong amount) =>
        PopupMiddleCurrencyNotification(CurrencyDataType.ItemStone, amount);

    public void PopupMiddleIconNotification(Sprite icon, ulong amount)
    {
        SoundController.Instance.PlayEffect(AudioEffectType.GetRubySapphireItemStone);
        CurrencyNotifications.AddNotification(new NotificationContext(icon, Gain(amount)));
    }

    public void PopupGoldNotification(BigInteger amount) =>
        ShowFieldGain(Sprites.GetCurrencyIcon(CurrencyDataType.Gold), amount, UnitGain);

    public void PopupItemStoneNotification(ulong amount) =>
        ShowFieldGain(Sprites.GetCurrencyIcon(CurrencyDataType.ItemStone), amount, UnitGain);

    public void PopupChestNotification(ulong amount) => PopupIconNotification(Sprites.contentsChestIcon[0], amount);

    public void PopupIconNotification(Sprite icon, ulong amount) =>
        ShowFieldGain(icon, amount, each => Gain((ulong)each));

    protected override void OnCreated()
    {
        PopupCatalog.RegisterIn(World.Popups);
        World.Ui.Clicked += () => SoundController.Instance.PlayEffect(AudioEffectType.ButtonClick);
        AddRange([TextNotifications, CurrencyNotifications, GameCurrencyNotifications, .. ToastLayer.CanvasesOf(this)]);
    }

    private static string UnitGain(BigInteger amount) => "+" + Formatters.UnitString(amount);

    // Gains that come a moment apart are shown as one, so that a shower of coins stays readable.
    private void ShowFieldGain(Sprite icon, BigInteger amount, Func<BigInteger, string> text) =>
        GameCurrencyNotifications.AddGain(icon, amount, text);
}
