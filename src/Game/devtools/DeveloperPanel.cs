/*
 * Turns the text of the panel's fields into typed calls on the levers. A press in
 * DeveloperPanelView calls a method here, which reads its field through With, WithNumber or
 * WithKind and hands the value to Levers, More or Buffs. Text that can't be read ends the call
 * there and is quoted in Answer. Validate and RunTimer read their fields directly instead. The
 * view edits and shows these same bindables, so nothing has to be copied between the two.
 */
using System.Globalization;
using static Kelvanto.Devtools.DeveloperForms;

namespace Kelvanto.Devtools;

/// <summary>
/// The developer's panel over the main scene: the fields that the levers take, and what the last press said. It
/// holds the levers, the hold test, the timer and the grid sample, so that the scene needs only this.
/// </summary>
public sealed class DeveloperPanel : ManagerClass
{
    public DeveloperPanel(IScreenCapture capture)
    {
        // The levers are set before the canvas is made, because the view's build reads them
        // through this model.
        Levers = Add(new TestManager(capture));
        More = Add(new Test());
        Buffs = Add(new TestBuffManager());
        Hold = Add(new HoldButtonTest());
        Timer = Add(new TestTimer());
        Grid = Add(new UIViewTestModel());

        // Above the loading overlay, whose own lever ends it; the panel slides out of the way of a popup.
        Add(new Canvas(CanvasOrder.Loading + 50, new DeveloperPanelView(this)) { Name = "Developer" });
    }

    public TestManager Levers { get; }

    public Test More { get; }

    public TestBuffManager Buffs { get; }

    public HoldButtonTest Hold { get; }

    public TestTimer Timer { get; }

    public UIViewTestModel Grid { get; }

    public Bindable<string> Amount { get; } = new("1000000");

    public Bindable<string> Speed { get; } = new("2");

    public Bindable<string> FrameRate { get; } = new("30");

    public Bindable<string> QuestValue { get; } = new("100");

    public Bindable<string> PowerUpKind { get; } = new(nameof(GoldPowerUpType.AttackLevel));

    public Bindable<string> PowerUpLevel { get; } = new("10");

    public Bindable<string> FriendKind { get; } = new(nameof(FriendsType.Slime));

    public Bindable<string> AdKind { get; } = new(nameof(AdmobType.DrawSearchFriends5));

    public Bindable<string> BuffKind { get; } = new(nameof(BuffDataType.AttackPercentage));

    public Bindable<string> BuffValue { get; } = new("10");

    public Bindable<string> PlayerName { get; } = new("Blipdash7");

    public Bindable<string> Count { get; } = new("10");

    public Bindable<string> Shift { get; } = new("-1");

    public Bindable<string> TimerSeconds { get; } = new("3");

    /// <summary>What the last press did, or why it did nothing.</summary>
    public Bindable<string> Answer { get; } = new("");

    public void WithAmount(Action<ulong> lever) => WithNumber(Amount, lever);

    public void SetSpeed() => With(Speed, text => TryReal(text, out var speed) ? speed : (float?)null, Levers.SetSpeed);

    /// <summary>
    /// The cap comes before the cast, so a huge number can't wrap around as an int: 5000000000
    /// gives 240.
    /// </summary>
    public void ChangeTargetFrame() => WithNumber(FrameRate, rate => Levers.ChangeTargetFrame((int)Math.Min(rate, 240)));

    public void WithQuestValue(Action<ulong> lever) => WithNumber(QuestValue, lever);

    /// <summary>
    /// The kind is read first, then the level, and the price is worked out only when both are
    /// readable. The lever also raises a notice popup.
    /// </summary>
    public void GetLevelUpCost() =>
        WithKind<GoldPowerUpType>(PowerUpKind, kind => WithNumber(PowerUpLevel, level =>
            Answer.Set($"{kind} at {level}: {Levers.GetLevelUpCost(kind, level)} gold")));

    public void WithFriendKind(Action<FriendsType> lever) => WithKind(FriendKind, lever);

    public void ResetAdsTime() => WithKind<AdmobType>(AdKind, More.ResetAdsTime);

    public void AddBuff() =>
        WithKind<BuffDataType>(BuffKind, kind => With(
            BuffValue, text => TryReal(text, out var value) ? value : (float?)null, value => Buffs.AddBuff(kind, value)));

    public void Validate()
    {
        var verdict = TestManager.Validator(PlayerName.Value) ? "valid" : "refused";
        Answer.Set($"\"{PlayerName.Value}\": {verdict}");
    }

    /// <summary>
    /// The field's starting 10 answers 46, from 1 + 10 / 2 * 9.
    /// </summary>
    public void PowerUp() => WithNumber(Count, n => Answer.Set($"PowerUp({n}) = {Test.PowerUp(n)}"));

    /// <summary>
    /// Read as a signed int, because TryNumber refuses a minus sign. A shift of -1 moves each
    /// element one place earlier and the first to the end: [1 2 3 4 0].
    /// </summary>
    public void Rotate() =>
        With(Shift, text => int.TryParse(text, CultureInfo.InvariantCulture, out var shift) ? shift : (int?)null, shift =>
            Answer.Set($"[0 1 2 3 4] by {shift}: [{string.Join(' ', Test.Rotate([0, 1, 2, 3, 4], shift))}]"));

    public void RunTimer(bool isRunning)
    {
        // The seconds go in before Running, since the timer copies Duration as it starts.
        // Unreadable seconds leave the former duration in place, and the press still takes effect.
        if (TryReal(TimerSeconds.Value, out var seconds))
        {
            Timer.Duration.Set(seconds);
        }

        Timer.Running.Set(isRunning);
    }

    /// <summary>
    /// Takes digits alone: "1,000", "-5" and a number too large for ulong are refused.
    /// </summary>
    private void WithNumber(Bindable<string> field, Action<ulong> lever) =>
        With(field, text => TryNumber(text, out var number) ? number : (ulong?)null, lever);

    /// <summary>
    /// Takes a member's name in any case, or its number, as long as the enum defines it.
    /// </summary>
    private void WithKind<TKind>(Bindable<string> field, Action<TKind> lever)
        where TKind : struct, System.Enum =>
        With(field, text => TryKind<TKind>(text, out var kind) ? kind : (TKind?)null, lever);

    private void With<T>(Bindable<string> field, Func<string, T?> read, Action<T> lever)
        where T : struct
    {
        if (read(field.Value) is { } value)
        {
            // Cleared before the call, so that an answer which the lever sets itself, such as a
            // price, stays. Zero counts as readable; only null is refused.
            Answer.Set("");
            lever(value);
        }
        else
        {
            Answer.Set($"\"{field.Value}\" won't do here.");
        }
    }
}
