/*
 * Plays two guests, anna and ben, on one shared test service and follows chat lines from the input
 * to the other player's list and ticker. A test writes through the screen, the panel's view model
 * or the controller; the sender's clock then moves on and the reader steps, after which the result
 * is read. Shown and Labels read the labels in sight, while Heard reads the controller's queue, so
 * what arrived can be told apart from what is drawn. Further players are built by Player on the
 * same service and belong to the test that asks for them.
 */
using System.Text.Json;
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.MainScene;

public sealed class ChatPanelTests : IDisposable
{
    private readonly TestService service = new();
    private readonly Play anna;
    private readonly Play ben;

    public ChatPanelTests()
    {
        anna = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Anna", HoldsField = true });
        ben = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Ben", HoldsField = true });
    }

    public void Dispose()
    {
        // Both games go before the service they share, so neither is left running on a disposed
        // one.
        ben.Dispose();
        anna.Dispose();
        service.Dispose();
    }

    [Fact]
    public void Lines_written_with_enter_and_with_the_button_reach_the_other_player_as_written_and_once()
    {
        // The others see the distance that the server holds, as it was last saved.
        anna.Managers.playerManager.playerData.SetData(PlayerDataType.Distance, 1234);
        service.Operator.Update(anna.UserPath, "Distance", 1234);
        OpenChat(anna);
        anna.Screen.Type("Chat/Input", "hello");
        anna.Screen.PressKey(Key.Enter);
        anna.Screen.Type("Chat/Input", "<color=red>x</color>");
        anna.Screen.Press("Chat/Send");
        anna.Wait(1);
        ben.Step();

        Assert.Equal("", Panel(anna).ChatInputMessage.Value);
        Assert.Equal(["hello", "<color=red>x</color>"], Shown(anna, "Message"));
        Assert.All(Panel(anna).Lines, line => Assert.IsType<ChatMyMessageBox>(line));
        // Read before ben opens his panel: the ticker holds the second of the two lines, and the
        // 1234 set above reads as 1.234KM.
        Assert.Equal("1st [1.234KM] Anna <color=red>x</color>", ben.Screen.TextOf("Chat"));

        OpenChat(ben);
        var lines = Panel(ben).Lines;
        Assert.Equal(["hello", "<color=red>x</color>"], Shown(ben, "Message"));
        Assert.All(lines, line => Assert.IsType<ChatOtherMessageBox>(line));
        Assert.Equal(["Anna", "Anna"], Shown(ben, "Name"));
        Assert.Equal("1st [1.234KM]", ben.Screen.TextOf("Frame/Rank"));
        var list = (Scroller)ben.Screen.Find("Chat/Lines");
        // Being scrolled to the very end means that the newest line is in sight on opening.
        Assert.Equal(list.MaxScroll, list.Scrolled);
        // Equal text says nothing about how the tags are drawn, so the flag on the labels is
        // checked as well.
        Assert.All(Labels(ben, "Message").Concat(Labels(ben, "Name")), label => Assert.True(label.IsLiteral));
    }

    /// <summary>
    /// Both cases start from 09:00 UTC. With "en" it reads 04:00, five hours behind as the clock's
    /// zone is; with "ko" it reads 18:00, nine hours ahead whatever that zone. The prefix stops
    /// before the last digit of the minutes.
    /// </summary>
    [Theory]
    [InlineData("en", "2025-03-05 04:0")]
    [InlineData("ko", "2025-03-05 18:0")]
    public void A_line_shows_when_it_was_sent_in_the_readers_time_and_its_record_keeps_the_date_as_sent(
        string language, string shown)
    {
        service.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "W", "W"));
        using var speaker = Player("Cho", language);
        using var reader = Player("Dae", language);
        Chat(speaker).SendMessage(Message(speaker, "early", date: "2025-03-05T09:00:00.0000000Z"));
        speaker.Wait(1);
        reader.Step();

        OpenChat(reader);

        Assert.StartsWith(shown, Assert.Single(Shown(reader, "Date")));
        // The queue keeps the string exactly as sent; the conversion to local time belongs to the
        // label alone.
        Assert.Equal("2025-03-05T09:00:00.0000000Z", Assert.Single(Chat(reader).messageBoxQueue).Date);
        Assert.Matches(@"^2025-03-05T09:0\d:\d\d\.\d{7}Z$", Said(speaker, "now").Date);
    }

    /// <summary>
    /// "soon" is no date and leaves the label blank. 23:30 on the last day plus nine hours would
    /// run past the end of the calendar, so its last minute is shown; 01:00 on the first day minus
    /// five hours would fall before its start, so 00:00 is shown.
    /// </summary>
    [Theory]
    [InlineData("soon", "en", "")]
    [InlineData("9999-12-31T23:30:00Z", "ko", "9999-12-31 23:59")]
    [InlineData("0001-01-01T01:00:00Z", "en", "0001-01-01 00:00")]
    public void A_raw_publish_with_markup_and_any_date_is_listed_literally_with_what_can_be_read_of_its_date(
        string date, string language, string shown)
    {
        service.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "W", "W"));
        using var reader = Player("Dae", language);
        OpenChat(reader);
        var json = $$"""
            {"MessageUUID": "raw", "Name": "<b>Anna</b>", "Message": "<size=300>big</size>", "Date": "{{date}}"}
            """;

        // Publishing through anna's connection goes round the panel and the sending code, so the
        // reader meets JSON that has no UUID and carries markup in both texts.
        anna.Await(anna.World.Get<CloudConnection>().Chat.PublishAsync(Chat(reader).channelName, json));
        reader.Wait(0.5);

        Assert.Equal(["<size=300>big</size>"], Shown(reader, "Message"));
        // The two texts are handled differently: the name loses its tags, while the message keeps
        // them as characters.
        Assert.Equal(["Anna"], Shown(reader, "Name"));
        Assert.Equal([shown], Shown(reader, "Date"));
        Assert.Equal("<size=300>big</size>", reader.Get<UIMainViewModel>().propertyContext.ChatMessageText.Value);
    }

    /// <summary>
    /// Three spaces stay in the input unsent, "!shh" is cleared unsent, and " spaced out " arrives
    /// with both its outer spaces.
    /// </summary>
    [Theory]
    [InlineData("   ", "   ", false)]
    [InlineData("!shh", "", false)]
    [InlineData(" spaced out ", "", true)]
    public void Blank_text_stays_a_bang_clears_it_unsent_and_anything_else_goes_untrimmed(
        string typed, string left, bool isSent)
    {
        OpenChat(anna);

        anna.Screen.Type("Chat/Input", typed);
        anna.Screen.Press("Chat/Send");
        anna.Wait(1);
        ben.Step();

        Assert.Equal(left, Panel(anna).ChatInputMessage.Value);
        Assert.Equal(isSent ? [typed] : [], Shown(anna, "Message"));
        Assert.Equal(isSent ? [typed] : [], Heard(ben));
    }

    [Fact]
    public void With_chat_off_nothing_is_sent_or_listed_and_the_text_waits()
    {
        OpenChat(anna);
        // Disconnecting after the panel has opened means that the notice checked at the end must
        // appear on a panel already in view.
        Chat(anna).DisConnect();

        anna.Screen.Type("Chat/Input", "anyone?");
        anna.Screen.PressKey(Key.Enter);
        anna.Wait(1);
        ben.Step();

        Assert.Equal("anyone?", Panel(anna).ChatInputMessage.Value);
        Assert.Empty(Panel(anna).Lines);
        Assert.Empty(Heard(ben));
        Assert.Contains(UIViewLanguageType.ChatNotConnected.Text(), anna.Screen.Texts);
    }

    [Fact]
    public void Out_of_reach_nothing_is_listed_and_nothing_goes_out_once_the_link_is_back()
    {
        OpenChat(anna);
        anna.Faults.IsOffline = true;
        anna.Wait(30, frameSeconds: 1);

        Panel(anna).ChatInputMessage.Set("still there?");
        Panel(anna).ClickSendChatMessage();
        anna.Faults.IsOffline = false;
        // Five seconds with the link back would let out a line that had been queued while offline,
        // so the empty lists below show that none was.
        anna.Wait(5);
        ben.Wait(1);

        Assert.Equal("still there?", Panel(anna).ChatInputMessage.Value);
        Assert.Empty(Panel(anna).Lines);
        Assert.Empty(Heard(ben));
    }

    [Fact]
    public void A_line_sent_faster_than_the_service_takes_them_waits_in_the_input_until_there_is_room()
    {
        OpenChat(anna);
        string[] burst = ["1", "2", "3", "4", "5"];
        // The five lines go out with no clock time between them, which uses up the allowance and
        // makes the sixth the one refused.
        Array.ForEach(burst, Panel(anna).SendChatMessage);

        anna.Screen.Type("Chat/Input", "six");
        anna.Screen.PressKey(Key.Enter);
        Assert.Equal("six", Panel(anna).ChatInputMessage.Value);
        Assert.Equal(UIViewLanguageType.ChatTooQuick.Text(), anna.Toast());
        Assert.Equal(burst, Panel(anna).Lines.Select(line => line.data.Message));
        anna.Wait(2.5);
        // Enter is pressed without typing again: the refused "six" is still in the input, and it
        // goes out now that 2.5 seconds have passed.
        anna.Screen.PressKey(Key.Enter);
        anna.Wait(1);
        ben.Step();

        Assert.Equal([.. burst, "six"], Heard(ben));
        Assert.Equal([.. burst, "six"], Panel(anna).Lines.Select(line => line.data.Message));
        Assert.Equal("", Panel(anna).ChatInputMessage.Value);
    }

    [Fact]
    public void An_operators_ban_stops_the_sender_at_once_who_still_sees_their_own_lines()
    {
        service.Operator.Update(anna.UserPath, "IsChatBan", true);
        OpenChat(anna);

        // The two lines meet the ban at different places. The first is written when the service
        // has it but anna's game has not been told; the second after her own flag is set. She sees
        // both, and ben receives neither.
        Send(anna, "before the game knows");
        anna.Database.chatBan = true;
        Send(anna, "after");

        Assert.Equal(["before the game knows", "after"], Shown(anna, "Message"));
        Assert.Equal("", Panel(anna).ChatInputMessage.Value);
        Assert.Empty(Heard(ben));
    }

    [Fact]
    public void A_muted_players_lines_go_at_once_the_list_shows_their_name_and_unmuting_lets_later_lines_come()
    {
        Said(anna, "first");
        OpenChat(ben);
        ben.Screen.Press("Chat/Frame");
        Assert.Equal(["Anna", "1st"], [ben.Screen.TextOf("Main.ChatUserInfo/Name"), ben.Screen.TextOf("Rank")]);

        ben.Screen.Press("Main.ChatUserInfo/Mute");
        Said(anna, "while muted");
        // An empty list proves two things: "first", already listed, was removed by the mute, and
        // "while muted" was not added.
        Assert.Empty(Panel(ben).Lines);
        ben.Screen.Press("Chat/MuteList");
        Assert.Equal("Anna", ben.Screen.TextOf("Main.ChatBanUserList/Name"));
        Assert.True(((Label)ben.Screen.Find("Main.ChatBanUserList/Name")).IsLiteral);

        ben.Screen.Press("Main.ChatBanUserList/Unmute");
        Assert.False(ben.Screen.IsShown("Main.ChatBanUserList/Name"));
        ben.Screen.PressKey(Key.Back);
        Said(anna, "again");

        Assert.Equal(["again"], Shown(ben, "Message"));
        // The preference under the sender's id is read too, because the emptied list alone would
        // not show a name left in storage.
        Assert.Equal("", ben.World.Preferences.GetString($"BanUserName_{anna.Id}"));
    }

    [Fact]
    public void The_open_panel_keeps_the_latest_forty_lines_and_knows_a_replayed_one()
    {
        OpenChat(ben);
        var chat = Chat(ben);
        // With a cap of forty, 45 lines leave numbers 6 to 45.
        for (var i = 1; i <= 45; i++)
        {
            chat.ReceivedMessage($$"""{"MessageUUID":"{{i}}","UUID":"someone","Message":"{{i}}"}""");
        }

        chat.ReConnect(force: true);
        // Number 44 comes again after a reconnect. Had it been taken as new, the list would run
        // from 7 and end in a second 44.
        chat.ReceivedMessage("""{"MessageUUID":"44","UUID":"someone","Message":"44"}""");

        Assert.Equal(Enumerable.Range(6, 40).Select(i => $"{i}"), Panel(ben).Lines.Select(line => line.data.Message));
        var list = (Scroller)ben.Screen.Find("Chat/Lines");
        Assert.True(list.MaxScroll > 0);
        Assert.Equal(list.MaxScroll, list.Scrolled);
        // Labels cover just the rows in sight, so the last one is compared here and the full forty
        // are checked on Lines above.
        Assert.Equal(["45"], Shown(ben, "Message").TakeLast(1));
    }

    // The longest line that may be sent, in the widest letters, is shown whole; no line takes more rows than it.
    [Fact]
    public void A_line_takes_no_more_rows_than_the_longest_line_that_may_be_sent()
    {
        OpenChat(ben);
        string longest = new('\uAC00', Limits.ChatTextLength);
        // Each repeat is two characters, so half the limit in repeats stays within it while asking
        // for as many rows as such a text can.
        string breaks = string.Concat(Enumerable.Repeat("a\n", Limits.ChatTextLength / 2));
        string[] sent = [longest, breaks, "\n\none \r\n \n\ntwo\n"];
        // ToList matters, because the selector delivers a message and steps the game: it runs once
        // for each text, in order, before any row is compared. Labels sorts from the top, so the
        // last label is the line just received.
        var rows = sent.Select((text, index) =>
        {
            Chat(ben).ReceivedMessage(JsonSerializer.Serialize(
                new PhotonChatMessage { MessageUUID = $"{index}", UUID = "someone", Message = text }));
            ben.Step();
            return Labels(ben, "Message")[^1].ShownText;
        }).ToList();

        // Wrapping puts line breaks into the shown text, so they are taken out before comparing
        // with the unbroken original.
        Assert.Equal(longest, rows[0].Replace("\n", ""));
        Assert.Equal(rows[0].Split('\n').Length, rows[1].Split('\n').Length);
        Assert.EndsWith("…", rows[1]);
        // Blank rows at the start, in the middle and at the end are dropped, and so is the space
        // after "one", which leaves two rows.
        Assert.Equal("one\ntwo", rows[2]);
    }

    [Fact]
    public void The_chat_button_and_the_ticker_both_open_the_panel()
    {
        ben.Screen.Press("OpenChat");
        ben.WaitForPanel();
        Assert.True(Panel(ben).IsActive);
        // Without closing in between, the ticker's half of the test would pass on the panel that
        // the button had opened.
        Panel(ben).Close();
        ben.WaitForPanel();
        Said(anna, "psst");

        ben.Screen.Press("Chat");
        ben.WaitForPanel();

        Assert.Equal(["psst"], Shown(ben, "Message"));
    }

    private static PhotonChatController Chat(Play player) => player.Get<PhotonChatController>();

    private static UIChatViewModel Panel(Play player) => player.Get<UIChatViewModel>();

    private static string[] Heard(Play player) => [.. Chat(player).messageBoxQueue.Select(message => message.Message)];

    private static void OpenChat(Play player) => player.OpenPanel<UIChatViewModel>();

    /// <summary>The labels of one kind in the lines in sight, from the top.</summary>
    private static Label[] Labels(Play player, string name) =>
        [.. player.Screen.Find("Chat/Lines").Descendants()
            .OfType<Label>()
            .Where(label => label.IsActive && label.Name == name)
            .OrderBy(label => label.BoundsOnCanvas.Y)];

    private static string[] Shown(Play player, string name) => [.. Labels(player, name).Select(label => label.Text)];

    /// <summary>
    /// The date is taken as a ready string, so that a test can fix the sending time instead of
    /// using the clock's.
    /// </summary>
    private static PhotonChatMessage Message(Play player, string text, string date) => new()
    {
        MessageUUID = Guid.NewGuid().ToString(),
        UUID = player.Id,
        Name = player.Backend.userInfo.Name,
        Message = text,
        Date = date,
    };

    /// <summary>
    /// Set the service's time zone before calling this if the test depends on it, as the callers
    /// here do. The caller disposes the player.
    /// </summary>
    private Play Player(string name, string language) => Play.AsNewGuest(new PlayOptions
    {
        Service = service,
        Name = name,
        HoldsField = true,
        Device = new Device { SystemLanguage = language },
    });

    /// <summary>
    /// Types into the input, so the player's chat must be open. It does not check that the line
    /// went out, which suits the ban test; use Said where the line has to arrive. It steps ben for
    /// anna, and anna for anyone else.
    /// </summary>
    private void Send(Play player, string text)
    {
        player.Screen.Type("Chat/Input", text);
        player.Screen.PressKey(Key.Enter);
        player.Wait(1);
        (player == anna ? ben : anna).Step();
    }

    /// <summary>Has the player write through the panel, and returns what went out.</summary>
    private PhotonChatMessage Said(Play player, string text)
    {
        // Calls the view model directly, so the line can be sent with the panel closed.
        var panel = Panel(player);
        panel.SendChatMessage(text);
        player.Wait(2.1);
        // For a player who is neither anna nor ben, both of them step.
        foreach (var other in new[] { anna, ben }.Where(other => other != player))
        {
            other.Step();
        }

        // The newest queue entry is recognised by its text, so use a text that differs from the
        // line before. A refused line throws here, which stops the test at its setup rather than
        // at a later, less clear assertion.
        return Chat(player).messageBoxQueue.Last().Message == text
            ? Chat(player).messageBoxQueue.Last()
            : throw new InvalidOperationException($"'{text}' was not sent.");
    }
}
