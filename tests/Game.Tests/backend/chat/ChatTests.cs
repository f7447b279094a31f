/*
 * Runs two games against one shared service and checks what each player's chat holds. Say sends
 * through the sender's controller, gives the message two seconds to travel and steps the other
 * player so that it arrives; Heard then reads the texts left in a player's queue. Bans are set on
 * the service by the operator, while mutes live in the listener's controller. Some tests feed
 * ReceivedMessage directly to put in text that never went through the channel.
 */
using Blipdash.Cloud.Protocol;

namespace Kelvanto.Tests.Backend;

public sealed class ChatTests : IDisposable
{
    private readonly TestService service = new();
    private readonly Play anna;
    private readonly Play ben;

    public ChatTests()
    {
        anna = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Anna" });
        ben = Play.AsNewGuest(new PlayOptions { Service = service, Name = "Ben" });
    }

    public void Dispose()
    {
        // The players go before the service they are connected to.
        ben.Dispose();
        anna.Dispose();
        service.Dispose();
    }

    [Fact]
    public void Two_players_chat_and_a_copy_of_each_message_is_stored()
    {
        List<PhotonChatMessage> announced = [];
        using var listening = ben.Get<GameEventManager>().Listen(GameEvents.ReceivedChatMessage, announced.Add);

        var hello = Say(anna, "hello");
        Say(ben, "hi");
        anna.Quit();

        Assert.Equal(["hello", "hi"], Heard(ben));
        // Only the message from the other player is announced to Ben; his own "hi" is not.
        Assert.Equal([hello], announced);
        // Anna alone has quit at this point, and the single copy stored is hers.
        var copy = Assert.Single(service.Operator.List<PhotonChatCopy>("Chatting/2025-03/05")).Value;
        Assert.Equal(("Anna", "hello"), (copy.Name, copy.Message));
    }

    [Fact]
    public void A_banned_player_reaches_nobody_whether_or_not_their_game_knows_of_the_ban()
    {
        service.Operator.Update(anna.UserPath, "IsChatBan", true);

        // The running game has not yet read the ban, so the service has to stop this message. The
        // restart makes the game read it before the second one.
        Say(anna, "before the game knows");
        anna.Restart();
        Say(anna, "after");

        Assert.Empty(Heard(ben));
        Assert.Empty(Heard(anna));
    }

    [Fact]
    public void A_player_muted_twice_is_heard_again_after_one_unmute()
    {
        var first = Say(anna, "first");
        Chat(ben).AddBanUser(first);
        // Muting the same player again must not call for a second unmute.
        Chat(ben).AddBanUser(first);
        Say(anna, "muted");

        Chat(ben).RemoveBanUser(anna.Id);
        Say(anna, "again");

        Assert.Equal(["first", "again"], Heard(ben));
    }

    [Fact]
    public void With_chat_off_nothing_is_sent_and_reconnecting_brings_the_history()
    {
        ben.World.Preferences.SetBool("Chatting", false);
        // The restart makes the game begin with chat switched off.
        ben.Restart();
        Say(anna, "missed");
        Say(ben, "unsent");
        Assert.Empty(Heard(ben));

        Chat(ben).ReConnect(force: false);
        ben.Step();

        Assert.Equal(["missed"], Heard(ben));
        // Anna's queue shows that "unsent" never left Ben's game.
        Assert.Equal(["missed"], Heard(anna));
    }

    [Fact]
    public void Coming_back_to_the_main_scene_reconnects_and_reads_the_history_anew()
    {
        Say(anna, "stored");
        // Puts a message in Ben's queue that the channel does not have. It is gone after the
        // return, which shows that the queue is refilled and not added to.
        Chat(ben).ReceivedMessage("""{"MessageUUID":"local","Message":"only here"}""");

        ben.Pause();
        ben.Resume();
        ben.Step();

        Assert.Equal(["stored"], Heard(ben));
    }

    [Fact]
    public void Malformed_messages_are_dropped_and_a_long_run_leaves_the_latest_39()
    {
        var chat = Chat(ben);
        // Broken JSON, JSON that is no object, a null id and a text where a number belongs: none
        // may throw or leave an entry.
        string[] malformed = ["", "{", "null", "[1]", """{"UUID":null}""", """{"Rank":"first"}"""];

        Array.ForEach(malformed, chat.ReceivedMessage);
        Assert.Empty(chat.messageBoxQueue);
        for (var i = 1; i <= 50; i++)
        {
            chat.ReceivedMessage($$"""{"MessageUUID":"{{i}}","Message":"{{i}}"}""");
        }

        // Of 50 messages the first 11 go, leaving 12 to 50.
        Assert.Equal(Enumerable.Range(12, 39).Select(i => $"{i}"), Heard(ben));
    }

    [Fact]
    public void A_player_who_talks_alone_keeps_only_the_latest_forty_of_their_own()
    {
        for (var i = 1; i <= 45; i++)
        {
            Chat(anna).SendMessage(new PhotonChatMessage { MessageUUID = $"{i}", UUID = anna.Id, Message = $"{i}" });
            // Waits longer than the service's chat interval, so that no message is turned away for
            // coming too soon.
            anna.Wait(Limits.ChatInterval.TotalSeconds + 0.5, frameSeconds: 0.5);
        }

        // One's own messages are kept up to 40, so of 45 the first five go and 6 to 45 stay.
        Assert.Equal(Enumerable.Range(6, 40).Select(i => $"{i}"), Heard(anna));
    }

    [Theory]
    [InlineData("ko", "")]
    [InlineData("ja", "_Jpn")]
    public void Each_language_has_its_own_channel(string language, string suffix)
    {
        Say(anna, "hello");
        var device = new Device { SystemLanguage = language };

        using var abroad = Play.AsNewGuest(new PlayOptions { Service = service, Device = device });

        Assert.Equal("com.kelvanto.blipdash.chat.public_00" + suffix, Chat(abroad).channelName);
        // Loading has finished, so the empty queue below means an empty channel and not a history
        // still on its way.
        Assert.False(Chat(abroad).isLoading);
        Assert.Empty(Heard(abroad));
    }

    private static PhotonChatController Chat(Play player) => player.Get<PhotonChatController>();

    private static string[] Heard(Play player) => [.. Chat(player).messageBoxQueue.Select(message => message.Message)];

    /// <summary>
    /// Returns the message as sent, so that a test can mute its sender or compare it with what
    /// arrived.
    /// </summary>
    private PhotonChatMessage Say(Play player, string text)
    {
        var message = new PhotonChatMessage
        {
            MessageUUID = Guid.NewGuid().ToString(),
            UUID = player.Id,
            Name = player.Backend.userInfo.Name,
            Rank = player.Database.GetLeaderboardRank(),
            Message = text,
            Date = player.Database.today.ToString("O"),
        };
        Chat(player).SendMessage(message);
        player.Wait(2);
        (player == anna ? ben : anna).Step();
        return message;
    }

    private sealed class PhotonChatCopy
    {
        public string Name { get; set; } = "";

        public string Message { get; set; } = "";
    }
}
