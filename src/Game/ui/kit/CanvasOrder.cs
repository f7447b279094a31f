/*
 * Ranks the screen's layers by number, higher in front; those from Popups on are offsets from
 * PopupLayer.Order, so they move with it.
 */
namespace Kelvanto.UI;

/// <summary>What lies over what, from the back.</summary>
public static class CanvasOrder
{
    public const int Display = 100;
    public const int Panels = 200;
    public const int Sequences = 300;
    public const int PowerSave = 400;
    public const int Tutorials = 500;
    public const int Popups = PopupLayer.Order;
    public const int Loading = Popups + 100;
    public const int Toasts = Popups + 200;
    public const int Interlude = Popups + 300;
}
