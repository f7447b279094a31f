using System.Globalization;

namespace Kelvanto.Utils;

/// <summary>The short way to a text: <c>UIViewLanguageType.Gold.Text()</c>, or <c>.Text(a, b)</c> to fill it.</summary>
public static class Texts
{
    public static string Text(this UIViewLanguageType id, params ReadOnlySpan<object?> values) =>
        Fill(LanguageController.Instance.uiView[id], values);

    public static string Text(this FriendsLanguageType id, params ReadOnlySpan<object?> values) =>
        Fill(LanguageController.Instance.friends[id], values);

    public static string Text(this ItemLanguageType id, params ReadOnlySpan<object?> values) =>
        Fill(LanguageController.Instance.game[id], values);

    /// <summary>The name that players know a companion by.</summary>
    public static string DisplayName(this FriendsType type) => ((FriendsLanguageType)type).Text();

    private static string Fill(string text, ReadOnlySpan<object?> values) =>
        values.IsEmpty ? text : string.Format(CultureInfo.InvariantCulture, text, values);
}
