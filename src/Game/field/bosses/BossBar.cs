namespace Kelvanto.Game;

/// <summary>How one kind of boss shows itself on the display's boss strip.</summary>
public abstract class BossBar
{
    //~protected static UIMainViewModel Hud => ModelController.Instance.mainViewModel;

    public void Open(float seconds)
    {
        Prepare();
        ShowTimer(seconds);
        //~Hud.UpdateBossHPValue(1);
    }

    public void ShowTimer(float seconds)
    {
        //~Hud.UpdateBossTimer(seconds);
    }

    /// <summary>After a hit that the boss has survived.</summary>
    public abstract void ShowHit(Enemy boss);

    public virtual void ShowDeath()
    {
        //~Hud.UpdateBossHPValue(0);
    }

    protected abstract void Prepare();
}
