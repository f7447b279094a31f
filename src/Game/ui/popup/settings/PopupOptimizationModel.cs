/*
 * Offers three drawing switches, each a stored preference that is on until the player turns it
 * off. Two of them also send a game event when flipped, so that listeners can react at once.
 */
using static Kelvanto.Enum.UIViewLanguageType;

namespace Kelvanto.Popups;

/// <summary>Switches off what costs most to draw. Play is the same either way.</summary>
public sealed class PopupOptimizationModel : Popup
{
    protected override Widget CreateView() => Dialog.Of(
        this,
        PopupOptimizationTitle,
        Card(
            Switch(OptimizationType.EffectOn).CreateRow(Icons.Star, PopupOptimizationText1),
            Switch(OptimizationType.BlipdashnerSpriteOn, GameEventType.BlipdashnerSpriteOnOff)
                .CreateRow(Icons.Runner, PopupOptimizationText2),
            Switch(OptimizationType.FriendSpriteOn, GameEventType.FriendsSpriteOnOff)
                .CreateRow(Icons.Friends, PopupOptimizationText3)));

    /// <summary>
    /// The enum member's name is the storage key, so renaming a member would lose the players'
    /// stored choice. The event carries only its id and not the new value; without an announcement
    /// the switch just stores.
    /// </summary>
    private static PreferenceSwitch Switch(OptimizationType type, GameEventType? announcement = null) =>
        new(
            type.ToString(),
            fallback: true,
            announcement is { } id ? _ => GameEventManager.Instance.SendEvent(id) : null);
}
