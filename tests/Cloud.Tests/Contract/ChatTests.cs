/*
 * Checks the chat service through signed-up test players, each test once per hosting its
 * attributes name. A player publishes a JSON line, the service replaces what it claims about its
 * sender with what is stored, and a player who has joined the channel collects the result in a
 * list named heard. That list fills only while the listener's main thread runs, so the tests call
 * RunUntil before they look at it. Two further tests save copies of chat lines in document
 * batches, where a copy that is turned down must leave the rest of the batch intact.
 */
namespace Blipdash.Cloud.Tests.Contract;

public sealed class ChatTests
{
    private const string Channel = "com.kelvanto.blipdash.chat.public_00_Eng";

    /// <summary>
    /// Ann's lines are numbered 0 to 44, so the last forty begin at 5. Bo's own line, 45, follows
    /// them, which makes 41 messages from 5 to 45.
    /// </summary>
    [Theory, Embedded, OnPostgres]
    public void Joining_replays_the_last_forty_of_the_channel_and_then_echoes_under_the_true_name(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        for (int i = 0; i < 45; i++)
        {
            Assert.Null(Say(ann, $"{i}"));
            // Without this pause the loop would run into the rate limit, which lets five lines
            // through at one instant and refuses the sixth.
            cloud.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        var heard = new List<Fields>();
        int joins = 0;
        bo.Cloud.Chat.Join(Channel, json => heard.Add(DocumentJson.Parse(json)), () => joins++);
        // This goes to a channel with a shorter name. Were channels matched by prefix, "elsewhere"
        // would turn up among the numbers below.
        bo.Await(bo.Cloud.Chat.PublishAsync("com.kelvanto.blipdash.chat.public_00", """{"Message": "elsewhere"}"""));
        // Every claim about the sender here is false: the id and name are Ann's and the rank is
        // -1. The echo must carry Bo's own id and name, and rank 1.
        bo.Cloud.Chat.PublishAsync(Channel, $$"""{"Message": "45", "UUID": "{{ann.Id}}", "Name": "Ann", "Rank": -1}""");
        bo.MainThread.RunUntil(() => heard.Count > 40);

        Assert.Equal(Enumerable.Range(5, 41).Select(i => $"{i}"), heard.Select(message => message["Message"]));
        Assert.Equal([bo.Id, "Bo", 1L], [heard[^1]["UUID"], heard[^1]["Name"], heard[^1]["Rank"]]);
        // The second callback reports the join itself and must run once, however many lines are
        // replayed.
        Assert.Equal(1, joins);
    }

    [Theory, Embedded, OnPostgres]
    public void Markup_and_a_date_that_is_none_reach_the_others_as_written_under_the_senders_own_name(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var bo = cloud.SignUp("Bo");
        var heard = new List<Fields>();
        bo.Cloud.Chat.Join(Channel, json => heard.Add(DocumentJson.Parse(json)), () => { });

        // A null refusal means the line was accepted. Only the name is replaced; the markup in the
        // text and the unreadable date must pass through unchanged.
        Assert.Null(ann.Refusal(ann.Cloud.Chat.PublishAsync(Channel, DocumentJson.From(new Fields
        {
            ["Message"] = "<color=red>x</color>",
            ["Name"] = "<b>Bo</b>",
            ["Date"] = "tomorrow",
        }))));
        bo.MainThread.RunUntil(() => heard.Count > 0);

        var message = Assert.Single(heard);
        Assert.Equal(["<color=red>x</color>", "Ann", "tomorrow"], [message["Message"], message["Name"], message["Date"]]);
    }

    // Each line claims the top place, an absurd distance and another picture; the others see the sender as stored.
    [Theory, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void A_line_bears_the_place_distance_and_picture_that_the_server_holds_for_its_sender(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var (ann, bo, cy) = (cloud.SignUp("Ann"), cloud.SignUp("Bo"), cloud.SignUp("Cy"));
        // The distance is stored as a floating-point number, yet the line must show it as 900, the
        // same form as Bo's whole number.
        ann.Await(ann.User.UpdateAsync(new Fields { ["Distance"] = 900.0, ["IconIndex"] = 3 }));
        bo.Await(bo.User.UpdateAsync(new Fields { ["Distance"] = 1500, ["IconIndex"] = 1 }));
        // Cy is left without a distance and so has no place: the line must say rank -1 and
        // distance 0, not the claimed values.
        cloud.Operator.Update(cy.User.Path, "Distance", null);
        var heard = new List<Fields>();
        bo.Cloud.Chat.Join(Channel, json => heard.Add(DocumentJson.Parse(json)), () => { });

        foreach (var sender in new[] { ann, bo, cy })
        {
            Assert.Null(sender.Refusal(sender.Cloud.Chat.PublishAsync(Channel, DocumentJson.From(new Fields
            {
                ["Message"] = "hi",
                ["Rank"] = 1,
                ["Distance"] = long.MaxValue,
                ["Icon"] = int.MinValue,
            }))));
        }

        // Bo listens for all three lines, his own included, and the order heard is the order sent.
        bo.MainThread.RunUntil(() => heard.Count == 3);
        // Bo's 1500 beats Ann's 900, so he is first and she second. Each picture is the stored
        // IconIndex, or 0 for Cy, who never set one.
        Assert.Equal(
            ["Ann 2 900 3", "Bo 1 1500 1", "Cy -1 0 0"],
            heard.Select(line => $"{line["Name"]} {line["Rank"]} {line["Distance"]} {line["Icon"]}"));
    }

    [Theory, Embedded, OnPostgres]
    public void The_service_enforces_the_length_the_rate_and_the_ban(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");

        // One character over the limit is refused as invalid, and must not use up any of the five
        // lines that follow.
        Assert.Equal(CloudError.Invalid, Say(ann, new string('x', Limits.ChatTextLength + 1)));
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Null(Say(ann, new string('x', Limits.ChatTextLength))));
        Assert.Equal(CloudError.RateLimited, Say(ann, "one too many"));

        // Two seconds are enough to win back at least one line after the burst.
        cloud.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(Say(ann, "after a breath"));

        // A full minute rules out the rate limit as the reason for the next refusal, leaving only
        // the ban.
        cloud.Clock.Advance(TimeSpan.FromMinutes(1));
        cloud.Operator.Update(ann.User.Path, "IsChatBan", true);
        Assert.Equal(CloudError.PermissionDenied, Say(ann, "banned"));
    }

    [Theory, Embedded, OnPostgres]
    public void A_chat_copy_that_is_not_accepted_does_not_sink_its_save(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        var copies = ann.Documents.Collection("Chatting/2025-03/05");

        // Of the five saves only this one may leave a copy. The others rewrite an existing copy,
        // name another sender, exceed the length, or come from a banned player.
        SaveWithCopy("first", ann.Id, "hello");
        SaveWithCopy("first", ann.Id, "rewritten");
        SaveWithCopy("forged", "somebody", "hello");
        SaveWithCopy("long", ann.Id, new string('x', Limits.ChatTextLength + 1));
        cloud.Operator.Update(ann.User.Path, "IsChatBan", true);
        SaveWithCopy("banned", ann.Id, "hello");

        // A distance of 5 shows that each save's other write went through, even where its copy was
        // dropped.
        Assert.Equal(5L, ann.Read(ann.User)!["Distance"]);
        var (id, copy) = Assert.Single(cloud.Operator.List<Fields>(copies.Path));
        Assert.Equal(("first", "hello"), (id, copy["Message"]));

        // The increment shares a batch with the copy, so it reveals whether the batch was applied.
        // Await would throw if the commit were refused.
        void SaveWithCopy(string name, string sender, string text) => ann.Await(ann.Documents.StartBatch()
            .Set(copies.Document(name), new Fields { ["UUID"] = sender, ["Message"] = text })
            .Update(ann.User, "Distance", FieldValue.Increment(1))
            .CommitAsync());
    }

    [Theory, Embedded, OnPostgres]
    public void Saves_carry_only_so_many_chat_copies_at_once(Hosting hosting)
    {
        // The test clock stands still during the three saves, so the interval never passes and the
        // third copy finds no room.
        var limits = new ServiceLimits { ChatCopiesPerPlayer = 2, ChatCopyInterval = TimeSpan.FromMinutes(1) };
        using var cloud = new TestCloud(hosting, limits);
        var ann = cloud.SignUp("Ann");
        var copies = ann.Documents.Collection("Chatting/2025-03/05");

        foreach (string name in new[] { "a", "b", "c" })
        {
            ann.Await(ann.Documents.StartBatch()
                .Set(copies.Document(name), new Fields { ["UUID"] = ann.Id, ["Message"] = "hello" })
                .Update(ann.User, "Distance", FieldValue.Increment(1))
                .CommitAsync());
        }

        Assert.Equal(3L, ann.Read(ann.User)!["Distance"]);
        Assert.Equal(["a", "b"], cloud.Operator.List<Fields>(copies.Path).Keys.Order());
    }

    /// <summary>
    /// Gives null when the line is accepted, otherwise the error it was refused with.
    /// </summary>
    private static CloudError? Say(Player player, string text) =>
        player.Refusal(player.Cloud.Chat.PublishAsync(Channel, DocumentJson.From(new Fields { ["Message"] = text })));
}
