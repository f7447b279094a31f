namespace Kelvanto.MainScene;

/// <summary>How many levels one press buys on a panel, out of the steps that its unit button goes through.</summary>
public sealed class LevelUpUnit(params ulong[] steps)
{
    private readonly Bindable<int> index = new(0);

    public ulong Value => steps[index.Value];

    public Source<string> Text => index.Map(each => Gain(steps[each]));

    public void Reset() => index.Set(0);

    public void Next()
    {
        index.Set((index.Value + 1) % steps.Length);
        GameEventManager.Instance.SendEvent(GameEventType.ChangeLevelUpUnitNumber);
    }
}
