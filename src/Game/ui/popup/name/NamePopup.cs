using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Asks for a player's name, and takes it once it keeps the rules and nobody else has it.</summary>
public abstract class NamePopup : Popup
{
    public const int LongestName = 12;

    public Bindable<string> NameText { get; } = new("");

    public Bindable<string> WarningText { get; } = new("");

    /// <summary>Off from a press until its answer, so that a double click counts once.</summary>
    public Bindable<bool> ClickEnable { get; } = new(true);

    public override bool IsDismissible => false;

    /// <summary>As the back button, which waits for an answer under way.</summary>
    protected sealed override void OnBack()
    {
        if (ClickEnable.Value)
        {
            GoBack();
        }
    }

    /// <summary>Leaves without a name.</summary>
    protected abstract void GoBack();

    protected void Submit(Func<string, Task> take) => Run(async () =>
    {
        if (!ClickEnable.Value || State != PopupState.Shown)
        {
            return;
        }

        ClickEnable.Set(false);
        var refusal = await TryToTake(NameText.Value.Trim(), take);
        WarningText.Set(refusal?.Text() ?? "");
        ClickEnable.Set(true);
    });

    private static async Task<UIViewLanguageType?> TryToTake(string name, Func<string, Task> take)
    {
        if (!Util.ValidateName(name))
        {
            return PopupSignInSetNameText1;
        }

        try
        {
            if (await FirebaseController.Instance.firestore.CheckNickName(name))
            {
                return PopupSignInSetNameText2;
            }

            await take(name);
            return null;
        }
        catch (CloudException failure)
        {
            LogController.LogFailure("Taking a name", failure);
            return failure.Error switch
            {
                CloudError.AlreadyExists => PopupSignInSetNameText2,
                CloudError.Invalid => PopupSignInSetNameText1,
                _ => PopupServiceUnavailable,
            };
        }
    }
}
