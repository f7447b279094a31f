namespace Kelvanto.Manager;

/// <summary>
/// Whether a reveal shows all its slots at once. The draw panel and the reveal share it; a change applies from the
/// next reveal. A new player starts with it on.
/// </summary>
public sealed class FastRevealSwitch(string key)
{
    private Bindable<bool>? value;

    public Source<bool> IsOn => Value;

    private Bindable<bool> Value => value ??= new Bindable<bool>(World.Current.Preferences.GetBool(key, true));

    public void Set(bool on)
    {
        Value.Set(on);
        World.Current.Preferences.SetBool(key, on);
        World.Current.Preferences.Flush();
    }
}
