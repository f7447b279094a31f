namespace Kelvanto.Harness;

/// <summary>Steps that several screens' tests and pictures share.</summary>
public static class PopupSteps
{
    /// <summary>Opens a popup that takes no parameters, wherever its button is.</summary>
    public static void Open(this Play game, string popup)
    {
        var opened = game.Managers.popupManager.ShowPopup(popup)
            ?? throw new InvalidOperationException($"\"{popup}\" is open already, or not in the popup catalog.");
        opened.Show();
    }

    public static void CloseAllPopups(this Play game)
    {
        while (game.World.Popups.All is [_, ..] open)
        {
            open[^1].Hide();
            game.Step();
        }
    }

    /// <summary>Waits for a draw's reveal to bring its buttons, and closes it.</summary>
    public static void CloseReveal(this Play game)
    {
        const string close = "Main.DrawReveal/Close";
        const string confirm = "Main.DrawReveal/Confirm";
        game.WaitUntil(() => game.Screen.IsShown(close) || game.Screen.IsShown(confirm), timeout: 60);
        game.Screen.Press(game.Screen.IsShown(close) ? close : confirm);
        game.Wait(0.3);
    }

    /// <summary>Minimises the window, and comes back to it later.</summary>
    public static void StayAway(this Play game, TimeSpan time)
    {
        game.Pause();
        game.Service.Clock.Advance(time);
        game.Resume();
        game.Wait(1);
    }

    /// <summary>Sends mail as an operator would, and waits for it to arrive.</summary>
    public static void SendMail(this Play game, string title, PostboxType type, ulong amount, ulong hours = 72)
    {
        var mails = game.Managers.playerManager.playerData.postBoxList;
        var id = $"mail-{game.World.Time.Frame}";
        game.Operator.Set($"{game.UserPath}/Postbox/{id}", new FirestorePostBox
        {
            UUID = id,
            Created = game.Database.today,
            Expired = hours,
            Type = (int)type,
            Amount = amount,
            Title = (int)UIViewLanguageType.PostboxCustomTitle,
            TitleText = title,
        });
        game.WaitUntil(() => mails.Any(mail => mail.UUID == id));
    }

    /// <summary>Puts another player on the service's boards.</summary>
    public static void AddRival(this Play game, string name, ulong distance, ulong damagePerSecond, int icon = 0) =>
        game.Operator.Set($"Users/rival-{name}", new Dictionary<string, object>
        {
            ["UUID"] = $"rival-{name}",
            ["Name"] = name,
            ["Distance"] = distance,
            ["AverageDPS"] = $"{damagePerSecond}",
            ["IconIndex"] = icon,
        });
}
