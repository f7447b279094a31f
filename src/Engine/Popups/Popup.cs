namespace Blipdash.Engine.UI;

/// <summary>
/// The model of a popup, and its handle. It is created at fetch, initialised by its caller, and then shown, which
/// enables it and builds its view. It is used once.
/// </summary>
public abstract class Popup : Component
{
    private PopupCanvas? canvas;

    /// <summary>
    /// Raised exactly once, however it ends: also when the scene unloads, and before the last save on quit.
    /// </summary>
    public event Action? Hidden;

    public PopupState State { get; private set; }

    /// <summary>Lets the game hide popups of a kind.</summary>
    public virtual string? Tag => null;

    /// <summary>Whether a click outside it or the back key hides it.</summary>
    public virtual bool IsDismissible => true;

    /// <summary>Whether it must be read: the game leaves it up when it clears the screen of popups.</summary>
    public virtual bool IsNotice => false;

    public void Show()
    {
        if (State != PopupState.Fetched)
        {
            return;
        }

        State = PopupState.Shown;
        canvas = Add(new PopupCanvas(this, CreateView()));
        SetActive(true);
    }

    /// <summary>Starts to hide it. From now on it takes no input.</summary>
    public void Hide()
    {
        if (State == PopupState.Fetched)
        {
            HideAtOnce();
        }
        else if (State == PopupState.Shown)
        {
            State = PopupState.Hiding;
            canvas!.Leave(HideAtOnce);
        }
    }

    internal void HideAtOnce()
    {
        if (State == PopupState.Hidden)
        {
            return;
        }

        var wasShown = State != PopupState.Fetched;
        State = PopupState.Hidden;
        Destroy();
        Hidden?.Invoke();
        if (wasShown)
        {
            OnHidden();
        }
    }

    protected abstract Widget CreateView();

    /// <summary>
    /// The back key, while it is the top popup. One that can be dismissed hides; one that only its buttons may close
    /// takes the way out that its back button offers, if it has one, and else keeps the key from what lies beneath.
    /// </summary>
    protected internal virtual void OnBack()
    {
        if (IsDismissible)
        {
            Hide();
        }
    }

    /// <summary>Runs once for a popup that was shown, after <see cref="Hidden"/>. Pay and save here.</summary>
    protected virtual void OnHidden()
    {
    }
}
