using System.Text.Json;

namespace Kelvanto.FB;

/// <summary>The players whom this profile has muted, as they are kept in the preferences.</summary>
internal sealed class ChatBanUserList
{
    private const string Key = "ChatBanList";

    public List<string> List { get; init; } = [];

    public static ChatBanUserList Read(Preferences preferences) =>
        ChatJson.ParseOrSkip<ChatBanUserList>(preferences.GetString(Key)) ?? new();

    public void Write(Preferences preferences) => preferences.SetString(Key, JsonSerializer.Serialize(this));
}
