namespace Kelvanto.Game;

/// <summary>How one kind of boss shows itself on the display's boss strip.</summary>
public abstract class BossBar
{
    protected static BossStripContext Strip => GameController.Instance.BossStrip;

    public void Open(float seconds)
    {
        Prepare();
        ShowTimer(seconds);
        Strip.BossHPBarValue.Set(1);
    }

    public void ShowTimer(float seconds) => Strip.BossTimer.Set(seconds);

    /// <summary>After a hit that the boss has survived.</summary>
    public abstract void ShowHit(Enemy boss);

    public virtual void ShowDeath() => Strip.BossHPBarValue.Set(0);

    protected abstract void Prepare();
}
