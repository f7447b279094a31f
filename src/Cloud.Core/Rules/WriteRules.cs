/*
 * Decides whether each edit of a commit may pass, and puts the resulting document into the change
 * set. TargetOf sorts an edit by path and kind into a Target or throws, and the three public
 * methods all start from its answer. PathsNeededBy names the documents that Apply looks up in the
 * change set, so the two must be changed together. CheckPath remembers the counters it has seen
 * for as long as the instance lives, so an instance belongs to one commit.
 */
using System.Text.RegularExpressions;

namespace Blipdash.Cloud.Core;

/// <summary>What a signed-in player may write in one commit. Whatever is not listed is denied.</summary>
internal sealed partial class WriteRules(string player, ServiceLimits limits)
{
    private const int ChatCopyLength = 4096;

    /// <summary>
    /// Filled by CheckPath and not cleared; a pair that is already here means a second addition to
    /// the same counter.
    /// </summary>
    private readonly HashSet<(string Path, string Field)> counted = [];
    /// <summary>
    /// Spent through TrySpend, which returns false when none is left, so the refusal text is not
    /// thrown from here.
    /// </summary>
    private readonly RateLimit chatCopies = new(limits.ChatCopiesPerPlayer, limits.ChatCopyInterval, "");
    /// <summary>
    /// No arm of TargetOf matches this path, so a player can't reset their own tally with an edit.
    /// </summary>
    private readonly string chatCopyTally = $"$ChatCopies/{player}";

    private const string SeasonBoardPrefix = "Season";

    /// <summary>
    /// CheckChangedUser refuses a change to either one; a new user's document goes through
    /// CheckNewUser instead.
    /// </summary>
    private static readonly string[] FieldsOfTheService = ["IsChatBan", "Created"];

    /// <summary>
    /// The kinds of edit that can pass. Apply has further checks for users, track entries and chat
    /// copies; for own data and counters TargetOf has settled it.
    /// </summary>
    private enum Target
    {
        User,
        OwnData,
        TrackEntry,
        Counters,
        ChatCopy,
    }

    /// <summary>Refuses what can be refused without looking at the database. Call it once for each edit.</summary>
    public void CheckPath(Edit edit)
    {
        // A shared counter counts each player's deeds, which come one at a time.
        if (TargetOf(edit) == Target.Counters && !edit.Fields.Keys.All(field => counted.Add((edit.Path.Text, field))))
        {
            // Add returns false for a pair seen before: of two edits that each add one to Sword_1
            // in the same document, the second ends here.
            throw CloudException.Invalid($"A commit may add one to each counter of {edit.Path.Text} once.");
        }
    }

    /// <summary>
    /// Apply reads the edited document and the others listed here, so a check that needs another
    /// document must add its path.
    /// </summary>
    public IEnumerable<string> PathsNeededBy(Edit edit) => TargetOf(edit) switch
    {
        Target.ChatCopy => [edit.Path.Text, DocumentPath.OfUser(player), chatCopyTally],
        Target.TrackEntry => [edit.Path.Text, DocumentPath.OfUser(player), TrackSeasons.GameInfoPath],
        _ => [edit.Path.Text],
    };

    /// <summary>
    /// A refused edit throws, except a chat copy, which returns without being stored. The copy's
    /// rate limit is tried last, so a copy that fails another test spends nothing.
    /// </summary>
    public void Apply(ChangeSet changes, Edit edit, DateTime now)
    {
        var before = changes[edit.Path.Text];
        // This is null after a delete. TargetOf lets no delete through for a user document or a
        // chat copy, which is what the null-forgiving marks below rely on.
        var after = edit.ApplyTo(before, now);
        switch (TargetOf(edit))
        {
            case Target.User when before is null:
                CheckNewUser(after!);
                break;
            case Target.User:
                CheckChangedUser(edit, before, after!);
                break;
            case Target.TrackEntry:
                // Stands before the null test so that deletes from a closed board are refused too.
                CheckSeasonIsOpen(edit, changes[TrackSeasons.GameInfoPath]);
                if (after is not null)
                {
                    CheckOwnId(after);
                    // The name is replaced before the values are checked, so the check sees the
                    // entry as it will be stored.
                    NameAsTheUser(after, changes[DocumentPath.OfUser(player)]);
                    BoardValues.CheckTrackEntry(after);
                }

                break;

            // A copy rides in the player's save, which must not fail for its sake: one that won't do is left out.
            case Target.ChatCopy when before is not null
                                      || !TryVouchFor(after!, changes[DocumentPath.OfUser(player)])
                                      || !chatCopies.TrySpend(changes, chatCopyTally, now):
                return;
        }

        changes[edit.Path.Text] = after;
    }

    /// <summary>
    /// Season12 matches and a bare Season does not. The \z, unlike $, refuses a trailing line
    /// break.
    /// </summary>
    [GeneratedRegex(@"^(Season[0-9]+|AllTimeHigh)\z")]
    private static partial Regex TrackBoardName();

    /// <summary>
    /// Sword_7 and Ring_12 match, Sword_123 does not.
    /// </summary>
    [GeneratedRegex(@"^(Sword|Axe|Ring)_[0-9]{1,2}\z")]
    private static partial Regex CounterName();

    /// <summary>
    /// A plain value, or an addition of 2 or -1, fails here, so a player can neither set a shared
    /// counter nor lower it.
    /// </summary>
    private static bool CountsOne(KeyValuePair<string, object?> field) =>
        field.Value is FieldValue.Addition { Amount: 1L } && CounterName().IsMatch(field.Key);

    private static CloudException Denied(string message) => new(CloudError.PermissionDenied, message);

    /// <summary>
    /// The first arm takes exactly two segments and the second at least three, so deleting one's
    /// own user document falls through to the refusal. So does any edit under the claims
    /// collection; otherwise a player could delete a claim and take the package again.
    /// </summary>
    private Target TargetOf(Edit edit) => (edit.Path.Segments, edit.Kind) switch
    {
        ([DocumentPath.Users, var owner], not WriteKind.Delete) when owner == player => Target.User,
        ([DocumentPath.Users, var owner, not FreePackages.ClaimsCollection, ..], _) when owner == player =>
            Target.OwnData,
        (["LeaderboardTrack", not "GameInfo", var board, var owner], _)
            when owner == player && TrackBoardName().IsMatch(board) => Target.TrackEntry,
        (["GameLog", _], WriteKind.Update) when edit.Fields.All(CountsOne) => Target.Counters,
        (["Chatting", _, _, _], WriteKind.Set) => Target.ChatCopy,
        _ => throw Denied($"You may not make this change to {edit.Path.Text}."),
    };

    private void CheckNewUser(Fields user)
    {
        // Missing, null and false pass; a value of another type is refused just as true is.
        if (user.GetValueOrDefault("IsChatBan") is not (null or false))
        {
            throw Denied("\"IsChatBan\" is not yours to set.");
        }

        CheckOwnId(user);
        PlayerName.Check(user.GetValueOrDefault("Name"));
        BoardValues.CheckUser(user);
    }

    private void CheckChangedUser(Edit edit, Fields before, Fields after)
    {
        // The document exists already, so a Set would replace it whole; only the other kinds go on
        // to the field checks.
        if (edit.Kind == WriteKind.Set)
        {
            throw new CloudException(CloudError.AlreadyExists, "You have signed up before.");
        }

        if (Array.Find(FieldsOfTheService, IsChanged) is { } field)
        {
            throw Denied($"\"{field}\" is not yours to change.");
        }

        // Only what this edit changes is checked: nothing that an operator wrote may block a player's saves.
        var changed = after.Where(field => IsChanged(field.Key)).ToDictionary();
        // An unchanged id is not in this dictionary, and checking it regardless would refuse each
        // save that leaves it alone.
        if (changed.ContainsKey("UUID"))
        {
            CheckOwnId(changed);
        }

        if (changed.TryGetValue("Name", out object? name))
        {
            PlayerName.Check(name);
        }

        BoardValues.CheckUser(changed);

        // A missing field and one that holds null count as the same.
        bool IsChanged(string field) => !Equals(before.GetValueOrDefault(field), after.GetValueOrDefault(field));
    }

    // A closed season's board is frozen, deletes and all: its prizes are paid from it, and paid again from it after an
    // interruption.
    private static void CheckSeasonIsOpen(Edit edit, Fields? gameInfo)
    {
        // TargetOf has matched four segments, of which the third is the board.
        string board = edit.Path.Segments[2];
        // With SeasonNo 12, Season12 is open and Season11 is closed. AllTimeHigh lacks the prefix
        // and stays open. Without a season number the comparison is with a bare "Season", which
        // TrackBoardName does not admit, so each season board is closed.
        if (board.StartsWith(SeasonBoardPrefix, StringComparison.Ordinal)
            && board != $"{SeasonBoardPrefix}{gameInfo?.GetValueOrDefault("SeasonNo")}")
        {
            throw Denied($"{board} has closed; the running season is on another board.");
        }
    }

    private void CheckOwnId(Fields document)
    {
        // Equals takes any object, so a missing id or one that is not a string fails as a wrong
        // one does.
        if (!player.Equals(document.GetValueOrDefault("UUID")))
        {
            throw Denied("\"UUID\" must be your own id.");
        }
    }

    /// <summary>A board shows the name that the player's own document holds, whatever the entry said.</summary>
    private static void NameAsTheUser(Fields entry, Fields? user)
    {
        if (user?.GetValueOrDefault("Name") is { } name && PlayerName.IsValid(name))
        {
            entry["Name"] = name;
        }
        else
        {
            // Without a valid name of the user's own, the entry goes nameless rather than keep
            // what the player sent.
            entry.Remove("Name");
        }
    }

    private bool TryVouchFor(Fields copy, Fields? user)
    {
        // Set before the length is measured, so the limit covers the copy as stored.
        copy["Name"] = user?.GetValueOrDefault("Name");
        return ChatService.MaySpeak(user)
            && player.Equals(copy.GetValueOrDefault("UUID"))
            && ChatService.IsText(copy.GetValueOrDefault("Message"))
            && DocumentJson.Format(copy).Length <= ChatCopyLength;
    }
}
