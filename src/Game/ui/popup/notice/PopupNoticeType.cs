namespace Kelvanto.Enum;

/// <summary>What a notice is about, which picks its picture and buttons.</summary>
public enum PopupNoticeType
{
    VersionUpdate = 0,
    ServerDown = 1,
    GuestSignUp = 3,
    NetworkWarning = 4,
    EmptyAds = 5,
    NoticeAlarm = 6,
    AbilitySSS = 7,
    UpdateNotice = 8,
    DamagedSave = 9,
    SaveTrouble = 10,
    DamagedFile = 11,
    PlayedElsewhere = 12,
}
