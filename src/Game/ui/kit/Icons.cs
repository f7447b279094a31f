/*
 * Gives the interface one shared Sprite for each button or dialog picture, so that widgets name a
 * field instead of repeating a path. The static initialiser builds the whole set together, at the
 * latest when a field is first read, and readonly keeps the references fixed from then on. Each
 * path is the folder icons/ui/ followed by the field's name in lower case, with hyphens between
 * its words. The compiler checks the field names but not the path strings, so a renamed picture
 * needs its string changed here, while the code that uses the field stays as it is.
 */
namespace Kelvanto.UI;

/// <summary>
/// The pictures of buttons and dialogs. Those of things in the game come from <see cref="SpritesController"/>.
/// </summary>
public static class Icons
{
    public static readonly Sprite Account = new("icons/ui/account");
    public static readonly Sprite Ad = new("icons/ui/ad");
    public static readonly Sprite ArrowDown = new("icons/ui/arrow-down");
    public static readonly Sprite ArrowLeft = new("icons/ui/arrow-left");
    public static readonly Sprite ArrowRight = new("icons/ui/arrow-right");
    public static readonly Sprite ArrowUp = new("icons/ui/arrow-up");
    public static readonly Sprite Auto = new("icons/ui/auto");
    public static readonly Sprite Boss = new("icons/ui/boss");
    public static readonly Sprite Calendar = new("icons/ui/calendar");
    public static readonly Sprite Check = new("icons/ui/check");
    /// <summary>
    /// Dialog puts this on its close button, which it adds only when the popup is dismissible.
    /// </summary>
    public static readonly Sprite Close = new("icons/ui/close");
    public static readonly Sprite Coupon = new("icons/ui/coupon");
    public static readonly Sprite Dps = new("icons/ui/dps");
    public static readonly Sprite Exit = new("icons/ui/exit");
    public static readonly Sprite Fever = new("icons/ui/fever");
    public static readonly Sprite Flag = new("icons/ui/flag");
    public static readonly Sprite Friends = new("icons/ui/friends");
    public static readonly Sprite Gift = new("icons/ui/gift");
    public static readonly Sprite Globe = new("icons/ui/globe");
    /// <summary>
    /// A capital inside the name becomes a hyphen and a small letter: GoldKey gives gold-key.
    /// </summary>
    public static readonly Sprite GoldKey = new("icons/ui/gold-key");
    public static readonly Sprite Guest = new("icons/ui/guest");
    public static readonly Sprite Hand = new("icons/ui/hand");
    public static readonly Sprite Info = new("icons/ui/info");
    public static readonly Sprite Lock = new("icons/ui/lock");
    public static readonly Sprite Mail = new("icons/ui/mail");
    public static readonly Sprite Map = new("icons/ui/map");
    public static readonly Sprite Minus = new("icons/ui/minus");
    public static readonly Sprite Mute = new("icons/ui/mute");
    public static readonly Sprite Music = new("icons/ui/music");
    public static readonly Sprite Notice = new("icons/ui/notice");
    public static readonly Sprite Offline = new("icons/ui/offline");
    public static readonly Sprite Pencil = new("icons/ui/pencil");
    public static readonly Sprite Plus = new("icons/ui/plus");
    public static readonly Sprite PowerSave = new("icons/ui/power-save");
    public static readonly Sprite Question = new("icons/ui/question");
    public static readonly Sprite Refresh = new("icons/ui/refresh");
    public static readonly Sprite Retry = new("icons/ui/retry");
    public static readonly Sprite Runner = new("icons/ui/runner");
    public static readonly Sprite Settings = new("icons/ui/settings");
    public static readonly Sprite Sound = new("icons/ui/sound");
    public static readonly Sprite Spinner = new("icons/ui/spinner");
    public static readonly Sprite StarEmpty = new("icons/ui/star-empty");
    public static readonly Sprite Star = new("icons/ui/star");
    /// <summary>
    /// The tab- prefix belongs to the picture's name and is not a folder, so TabFriends
    /// (tab-friends) and Friends (friends) are separate pictures, and changing one leaves the other
    /// alone.
    /// </summary>
    public static readonly Sprite TabChat = new("icons/ui/tab-chat");
    public static readonly Sprite TabContents = new("icons/ui/tab-contents");
    public static readonly Sprite TabFriends = new("icons/ui/tab-friends");
    public static readonly Sprite TabItems = new("icons/ui/tab-items");
    public static readonly Sprite TabPowerUp = new("icons/ui/tab-power-up");
    public static readonly Sprite TabQuest = new("icons/ui/tab-quest");
    public static readonly Sprite TabShop = new("icons/ui/tab-shop");
    public static readonly Sprite TabSkill = new("icons/ui/tab-skill");
    /// <summary>
    /// Its place after the tabs has no effect: no initialiser here reads another field, so the
    /// lines can stand in any order.
    /// </summary>
    public static readonly Sprite Pause = new("icons/ui/pause");
    public static readonly Sprite Timer = new("icons/ui/timer");
    public static readonly Sprite Trophy = new("icons/ui/trophy");
    public static readonly Sprite Warning = new("icons/ui/warning");
}
