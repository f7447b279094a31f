/*
 * Builds a mailto link with a localised subject and a body that already holds the device, system,
 * player id and game version, then hands it to the device to open.
 */
namespace Kelvanto.Popups;

/// <summary>A mail to support, begun with what they will want to know.</summary>
internal static class SupportMail
{
    private const string Rule = "*******************************************";

    public static bool HasAddress => Address.Length > 0;

    private static string Address => World.Current.Get<GameOptions>().SupportAddress;

    /// <summary>
    /// Expects a configured address; the settings view hides its button when HasAddress is false.
    /// </summary>
    public static void Open()
    {
        var device = World.Current.Device;
        var subject = Settings.Instance.countryCode switch
        {
            CountryType.Kor => "버그 리포트 / 문의사항",
            CountryType.Jpn => "バグレポート/お問い合わせ",
            _ => "Bug Reports / Inquiries",
        };
        var body = $"{Rule}\nDevice Model : {device.Model}\n\nDevice OS : {device.OperatingSystem}\n\n"
            + $"UUID : {ManagerController.Instance.playerManager.UUID}\n\n"
            + $"Version : {device.AppVersion}\n\n{Rule}\n\n\n";
        // Subject and body are escaped because they hold line breaks, spaces and perhaps an
        // ampersand, which would end the parameter early. A line break becomes %0A.
        device.OpenUrl($"mailto:{Address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }
}
