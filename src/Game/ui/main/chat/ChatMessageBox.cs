using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelvanto.MainScene;

/// <summary>
/// One line of the chat: a message as the chat service holds it, shared and never rewritten. What it shows is worked
/// out when its row is bound, so a line received while the panel was closed reads like any other.
/// </summary>
public abstract record ChatMessageBox(PhotonChatMessage data)
{
    /// <summary>The first three places have trophies of their own, and every later place shares the fourth.</summary>
    private protected const int LastTrophy = 3;

    // Any white space that holds a line break is one line break.
    private static readonly Regex LineBreaks = new(@"[^\S\r\n]*(?:\r\n?|\n)\s*");

    /// <summary>When it was sent, in the player's own time; nothing for a date that can't be read.</summary>
    public string DateText =>
        Util.TryGetLocalTime(data.Date, out var local)
            ? local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            : "";

    public Sprite Icon => Sprites.GetPlayerUIIcon(data.Icon);

    /// <summary>The message with each run of line breaks folded into one, and none at either end.</summary>
    public string MessageText => LineBreaks.Replace(data.Message ?? "", "\n").Trim('\n');

    public abstract string RankText { get; }

    public abstract Sprite Trophy { get; }

    /// <summary>Whether the sender has a place on the board, and so a trophy.</summary>
    public bool HasTrophy => data.Rank > 0;

    private protected static SpritesController Sprites => SpritesController.Instance;

    private protected int TrophyIndex => data.Rank > LastTrophy ? LastTrophy : data.Rank - 1;
}

/// <summary>Another player's line. Its picture opens the player's card.</summary>
public sealed record ChatOtherMessageBox(PhotonChatMessage data) : ChatMessageBox(data)
{
    public override string RankText =>
        data.Distance == 0
            ? Formatters.PlainRankText(data.Rank)
            : $"{Util.GetRankText(data.Rank)} [{Util.DistanceTextFormat(data.Distance)}]";

    public override Sprite Trophy => Sprites.GetTrophyIcon(TrophyIndex);
}

/// <summary>The player's own line, which shows no distance.</summary>
public sealed record ChatMyMessageBox(PhotonChatMessage data) : ChatMessageBox(data)
{
    public override string RankText => Formatters.PlainRankText(data.Rank);

    // Beyond the first three places the player's own trophy is dark.
    public override Sprite Trophy
    {
        get
        {
            var trophy = Sprites.GetTrophyIcon(TrophyIndex);
            return data.Rank > LastTrophy ? trophy with { Look = Look.Silhouette } : trophy;
        }
    }
}
