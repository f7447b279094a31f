/*
 * Holds what the companion popup shows as bindables, and passes its level-up and re-roll clicks on
 * to the friends manager. InitializePopup has to run first, since it sets the type by which each
 * later refresh looks up the data; it then takes the owned or the closed path. After a click that
 * succeeds, SetOpenedFriend and SetAbility read the data again, while the stat lines are renewed
 * by the game events heard between OnEnabled and OnDisabled. The re-roll price is also worked out
 * again when a slot's lock is toggled or the sapphires change.
 */
namespace Kelvanto.Popups;

/// <summary>
/// One companion: its grade and name, level and experience, what it adds to the fight, and its abilities. An owned
/// one can be levelled up with its experience, and its unlocked abilities rolled again for sapphires. The friends
/// manager stores each as it is made.
/// </summary>
public sealed class PopupFriendsInfoModel : Popup
{
    /// <summary>
    /// Subscriptions held while the popup is enabled. OnDisabled disposes and clears them, so that
    /// enabling it again does not hear each event twice.
    /// </summary>
    private readonly List<IDisposable> heard = [];
    private FriendsType type;

    /// <summary>Raised after a level is gained, for the effect.</summary>
    public event Action? LeveledUp;

    public Bindable<string> NameText { get; } = new("");

    public Bindable<Sprite> Icon { get; } = new(Sprite.None);

    public Bindable<FriendsGradeType> Grade { get; } = new(FriendsGradeType.Grade1);

    public Bindable<bool> IsOwned { get; } = new(false);

    public Bindable<string> LevelText { get; } = new("");

    public Bindable<string> ExpText { get; } = new("");

    public Bindable<float> ExpBarValue { get; } = new(0);

    /// <summary>The attack of a companion not owned yet.</summary>
    public Bindable<string> AttackText { get; } = new("");

    public Bindable<bool> LevelUpNotification { get; } = new(false);

    public Bindable<bool> LevelUpButtonActive { get; } = new(false);

    public Bindable<bool> ChangeAbilityButtonActive { get; } = new(false);

    public Bindable<string> AbilityChangePriceText { get; } = new("-");

    /// <summary>Over a companion that is not yet within reach: from what distance it can be found.</summary>
    public Bindable<bool> ClosedSlot { get; } = new(false);

    public Bindable<string> ClosedDistText { get; } = new("");

    public BindableList<FriendAbilitySlot> AbilityItem { get; } = [];

    public BindableList<FriendStat> Stats { get; } = [];

    private static FriendsManager Friends => ManagerController.Instance.friendsManager;

    /// <summary>
    /// Looked up by type at each read, so the refreshes work on what the manager holds now.
    /// </summary>
    private FriendData Data => Friends.GetFriendData(type);

    /// <summary>
    /// SetFriendData goes first because it switches the level-up button off and sets the re-roll
    /// button by ownership alone. SetOpenedFriend then decides both by experience and price; on the
    /// closed path both stay off.
    /// </summary>
    public void InitializePopup(FriendsType friendsType)
    {
        type = friendsType;
        SetFriendData();
        if (Data.isOpened)
        {
            SetOpenedFriend();
            SetAbility();
        }
        else
        {
            SetClosedFriend();
        }

        Stats.SetItems(FriendStat.Of(Data));
    }

    /// <summary>
    /// A refused level-up leaves everything as it was. LeveledUp comes last, so the effect plays
    /// over figures already renewed.
    /// </summary>
    public void ClickLevelUp()
    {
        if (!Friends.LevelUp(type))
        {
            return;
        }

        SetOpenedFriend();
        SetAbility();
        LeveledUp?.Invoke();
    }

    public void ClickRandomAbility()
    {
        if (!Friends.RerollAbility(type))
        {
            return;
        }

        SetOpenedFriend();
        SetAbility();
    }

    /// <summary>
    /// Init fills the table for this companion's grade before Show brings it up. If no popup is
    /// returned, the click does nothing.
    /// </summary>
    public void ClickAbilityInfo()
    {
        if (PopupManager.Instance.Open<PopupFriendsAbilityModel>() is { } table)
        {
            table.Init(Grade.Value);
            table.Show();
        }
    }

    protected override Widget CreateView() => new PopupFriendsInfoView(this);

    protected override void OnEnabled()
    {
        heard.Add(GameEventManager.Instance.Listen(
            () => Stats.SetItems(FriendStat.Of(Data)), GameEventType.LevelUpFriend, GameEventType.ChangeFriendAbility));
        ManagerController.Instance.currencyManager.AddValueChangedEvent(OnCurrencyChanged);
    }

    protected override void OnDisabled()
    {
        heard.ForEach(subscription => subscription.Dispose());
        heard.Clear();
        ManagerController.Instance.currencyManager.DelValueChangedEvent(OnCurrencyChanged);
    }

    // Sapphires gained while it is open, such as the tutorial's over it, may now cover the re-roll.
    private void OnCurrencyChanged(CurrencyDataType currency)
    {
        // A companion not owned is passed over, because SetClosedFriend has set its price to "-"
        // and a refresh could overwrite that.
        if (currency == CurrencyDataType.Sapphire && Data.isOpened)
        {
            SetAbilityChangePrice();
        }
    }

    private void SetFriendData()
    {
        var grade = FriendsConstants.Grade[type];
        Grade.Set(grade);
        NameText.Set($"{RichText.Colored(GradeColors.Hue((int)grade), $"[{FriendsConstants.GetGradeText(grade)}]")} "
            + type.DisplayName());
        IsOwned.Set(Data.isOpened);
        ChangeAbilityButtonActive.Set(Data.isOpened);
        LevelUpButtonActive.Set(false);
    }

    private void SetOpenedFriend()
    {
        var data = Data;
        var level = data.level.Value;
        var exp = data.exp.Value;
        var next = FriendsConstants.GetNextLevelExp(data.grade, level);
        Icon.Set(SpritesController.Instance.GetOpenedFriendIcon(data.grade, type));
        LevelText.Set(Util.GetLevelText(level, FriendsConstants.MaxLevel[data.grade]));
        var isMax = data.IsMaxLevel();
        ExpText.Set(isMax ? "-/-" : $"{exp}/{next}");
        // With 30 of 120 the bar stands at 0.25; the cast keeps the fraction. At the highest level
        // the bar is full and no division is made.
        ExpBarValue.Set(isMax ? 1 : (float)exp / next);
        // Enough experience only enables the button and shows the arrow; the level itself is
        // gained on the click. At 120 of 120 it is ready.
        LevelUpButtonActive.Set(!isMax && exp >= next);
        LevelUpNotification.Set(!isMax && exp >= next);
        ClosedSlot.Set(false);
        SetAbilityChangePrice();
    }

    private void SetClosedFriend()
    {
        var data = Data;
        Icon.Set(SpritesController.Instance.GetClosedFriendIcon(data.grade, type));
        // Shows level 1, where the companion will start, not the stored level.
        LevelText.Set(Util.GetLevelText(1, FriendsConstants.MaxLevel[data.grade]));

        // Not yet owned, it is at level 0, whose need is 0: the bar stays empty.
        ExpText.Set("");
        ExpBarValue.Set(0);
        LevelUpNotification.Set(false);
        AttackText.Set(Formatters.UnitString(DataController.Instance.GetFriendsDamage(data)));
        AbilityChangePriceText.Set("-");
        // Placeholders have no text and no callback, so the popup shows as many slots as the
        // companion can have, without a working lock.
        AbilityItem.SetItems(Enumerable.Range(0, FriendsConstants.GetAbilityCount(type))
            .Select(slot => FriendAbilitySlot.Placeholder(type, slot)));
        ClosedDistText.Set(data.GetOpenDistanceText());
        // An empty text means there is no distance to tell, and then the picture is left
        // uncovered.
        ClosedSlot.Set(ClosedDistText.Value.Length > 0);
    }

    /// <summary>
    /// A price of 0 shows as "-" and disables the button, though any balance would cover it.
    /// Otherwise the sapphires must reach the price: 300 held is enough for 300.
    /// </summary>
    private void SetAbilityChangePrice()
    {
        var price = Data.GetResetAbilityPrice();
        AbilityChangePriceText.Set(price == 0 ? "-" : $"{price:#,##0}");
        ChangeAbilityButtonActive.Set(
            price > 0 && ManagerController.Instance.currencyManager.GetValue(CurrencyDataType.Sapphire) >= price);
    }

    /// <summary>
    /// Builds new slots, which read their locks back from FriendsConstants, so a refresh keeps the
    /// stored locks. The level goes into each text, which is why a level-up needs this as well as a
    /// re-roll. Each slot is handed SetAbilityChangePrice, so toggling its lock updates the price.
    /// </summary>
    private void SetAbility()
    {
        var data = Data;
        AbilityItem.SetItems(Enumerable.Range(0, data.abilities.Count).Select(slot => new FriendAbilitySlot(
            type,
            slot,
            FriendsConstants.GetAbilityText(data.abilities[slot].Type, data.abilities[slot].Grade, data.level.Value),
            SetAbilityChangePrice)));
    }
}
