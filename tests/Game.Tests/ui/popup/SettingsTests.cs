/*
 * Checks the settings popup, which the constructor opens for each test, along with the support
 * link and the unit converter. Choices are made through the screen and then read back from stored
 * preferences or from the parts they control. Links go into a list instead of a browser.
 */
using Kelvanto.Tests.Progression;

namespace Kelvanto.Tests.Popups;

public sealed class SettingsTests : IDisposable
{
    private readonly List<string> openedLinks = [];
    private readonly Play game;

    public SettingsTests()
    {
        // Only the support address is set; the review link is left out on purpose, since one test
        // expects its button to be missing.
        game = Play.AsNewGuest(PlayOptions.HeldField with
        {
            Device = new Device { OpenUrl = openedLinks.Add },
            Game = new GameOptions { SupportAddress = "help@example.com" },
        });
        game.Open("Main.Setting");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Settings_survive_a_restart_even_with_their_popup_still_open()
    {
        game.Screen.Press("EnableEffect");
        game.Screen.Press("LowQualityMode");
        game.Screen.Press("MusicVolume");
        game.Screen.Press("SelectLanguage");
        game.Screen.Press("Main.SelectLanguage/Jpn");

        // The popup is not closed first, so saving cannot depend on closing it.
        game.Restart();

        var stored = game.World.Preferences;
        Assert.False(stored.GetBool("EnableEffect", fallback: true));
        Assert.Equal(0.5, stored.GetFloat("BGMVolume"), precision: 2);
        Assert.Equal((30, CountryType.Jpn), (game.World.Display.TargetFrameRate, Settings.Instance.countryCode));
    }

    [Fact]
    public void Switching_the_chat_off_applies_on_a_close_by_the_back_key()
    {
        var chat = PhotonChatController.Instance;
        game.Screen.Press("Chatting");
        game.Screen.PressKey(Key.Back);
        game.Wait(1);

        // Sent after the switch has had time to apply; a chat still running would queue it.
        chat.SendMessage(new PhotonChatMessage());
        game.Wait(1);

        Assert.Empty(chat.messageBoxQueue);
    }

    [Fact]
    public void The_support_mail_is_escaped_and_a_link_that_is_not_set_has_no_button()
    {
        game.Screen.Press("Contact");
        game.Open("Main.Quit");

        Assert.StartsWith(
            "mailto:help@example.com?subject=Bug%20Reports%20%2F%20Inquiries&body=", Assert.Single(openedLinks));
        Assert.False(game.Screen.IsShown("Main.Quit/Review"));
    }

    /// <summary>
    /// Works both ways: a plain 1020 is shortened to 1.02K, while 1.009K is written out as 1,009.
    /// The suffix may be lower case, and an unknown one is refused.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1020", "1.02<color=#ffa502>K</color>")]
    [InlineData("1.009K", "1,009")]
    [InlineData("2.5m", "2,500,000")]
    [InlineData("NaNK", "Invalid Input")]
    [InlineData("9e28K", "Invalid Input")]
    [InlineData("12X", "Invalid Input")]
    [InlineData("", "Invalid Input")]
    public void The_converter_is_exact(string input, string output) =>
        Assert.Equal(output, UnitConverter.Convert(input));
}
