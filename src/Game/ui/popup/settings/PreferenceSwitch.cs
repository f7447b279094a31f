namespace Kelvanto.Popups;

/// <summary>An on/off preference, stored the moment it is flipped.</summary>
public sealed class PreferenceSwitch(string key, bool fallback, Action<bool>? changed = null)
{
    private readonly Bindable<bool> isOn = new(World.Current.Preferences.GetBool(key, fallback));

    public bool IsOn => isOn.Value;

    /// <summary>A line of a settings card: picture, caption, whatever else belongs to it, and the switch.</summary>
    public Flow CreateRow(Sprite picture, UIViewLanguageType caption, Widget? between = null) =>
        Row(Space.Medium,
            Icon(picture, 76),
            between is null
                ? Text(caption.Text(), TextStyle.Body).Growing()
                : Text(caption.Text(), TextStyle.Body).Wide(150),
            between?.Growing() ?? new Widget(),
            new Toggle(isOn, Set).Named(key));

    private void Set(bool value)
    {
        World.Current.Preferences.SetBool(key, value);
        isOn.Set(value);
        changed?.Invoke(value);
    }
}
