using System.Globalization;

namespace Kelvanto.Devtools;

/// <summary>The pieces that the developer's panel is made of: a field with its buttons, and what they read from it.</summary>
internal static class DeveloperForms
{
    private const float FieldWidth = 300;
    private const float ButtonHeight = 84;

    /// <summary>A heading and its line of fields and buttons.</summary>
    public static Widget Line(string heading, params Widget[] parts) =>
        Column(Space.Tiny,
                Text(heading, TextStyle.Small.In(Theme.Gold)),
                Row(Space.Small, parts).AlignedAcross(Align.Center))
            .Padded(Space.Small, Space.Tiny);

    public static Widget Field(string name, Bindable<string> text) =>
        new TextInput(text) { Name = name, MaxLength = 40 }.Wide(FieldWidth);

    public static Widget Press(string caption, Action action) =>
        TextButton(caption, Tone.Quiet, action).Named(caption).Tall(ButtonHeight);

    public static bool TryNumber(string text, out ulong number) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    public static bool TryReal(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    public static bool TryKind<TKind>(string text, out TKind kind)
        where TKind : struct, System.Enum =>
        System.Enum.TryParse(text, ignoreCase: true, out kind) && System.Enum.IsDefined(kind);
}
