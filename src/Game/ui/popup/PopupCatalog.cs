namespace Kelvanto.Popups;

/// <summary>Every popup, by the name under which it is opened. In alphabetical order.</summary>
internal static class PopupCatalog
{
    public static void RegisterIn(PopupLayer layer)
    {
        layer.Register("Main.Quit", () => new PopupQuitModel());
        layer.Register("Notice", () => new PopupNoticeModel());
    }
}
