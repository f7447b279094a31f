namespace Kelvanto.Enum;

/// <summary>
/// What can be announced on the <see cref="GameEventManager"/>. Most events carry nothing; <see cref="GameEvents"/> has
/// those that carry something.
/// </summary>
public enum GameEventType
{
    MonsterDie = 0,
    CloseFindFriend = 1,
    SuccessKillBoss = 2,
    FailKillBoss = 3,
    StartBoss = 4,
    FinishBoss = 5,
    ChangeMaxSummonCount = 6,
    ChangeBlipdashnerCount = 7,
    SummonBlipdashner = 8,

    /// <summary>Carries the SkillType.</summary>
    GetNewSkill = 9,
    LevelUpGoldPower = 10,
    LevelUpRubyPower = 11,
    LevelUpCostumePower = 12,
    LevelUpFriendGoldPower = 13,
    ChangeLevelUpUnitNumber = 14,
    LevelUpSkill = 15,
    ChangeCostume = 16,
    ChangePlayerName = 17,
    UpdateContentSkillSlot = 19,
    ChangeSpeed = 20,
    MoveDistance = 21,
    ChangeDistance = 22,
    LevelUpFriend = 23,
    LevelUpRelics = 24,
    ChangeFriendAbility = 25,
    FinishWatchAds = 26,
    StopCharacterMove = 27,
    PlayCharacterMove = 28,
    FinishSkill = 29,
    PurchaseContentsRetryCount = 31,
    RefreshFriendCoolTime = 32,

    /// <summary>Carries the FriendsType.</summary>
    FindGrade5Friend = 33,
    ButtonPointerDown = 34,
    ButtonPointerUp = 35,
    CloseRewardPostboxPopup = 36,
    RefreshTimerBuff = 37,
    ReceiveDistanceReward = 38,
    BlipdashnerSpriteOnOff = 39,
    FriendsSpriteOnOff = 40,
    StartMapDungeon = 41,
    ChangeTileMap = 42,
    PauseFriendsAttack = 43,
    RestartFriendsAttack = 44,
    MoveDelveDistance = 45,
    EndDelveDungeon = 46,
    EndPalaceCellarDungeon = 47,
    LevelUpContentsItem = 48,
    ContentsItemEnhance = 49,
    CloseDrawItems = 50,
    CloseDrawRelics = 51,

    /// <summary>Carries the chat message.</summary>
    ReceivedChatMessage = 10000,

    /// <summary>Carries the damage of one hit, a BigInteger.</summary>
    AttackMonster = 10001,

    /// <summary>Carries the player's distance rank, an int that is -1 when unranked.</summary>
    RefreshLeaderboard = 10002,
    ChangePlayerIcon = 10003,

    /// <summary>Carries the FriendsType.</summary>
    FindNewFriend = 10004,

    /// <summary>Carries the list index of the claimed mail.</summary>
    ReceivePostbox = 10005,

    /// <summary>Carries what a watched ad has paid, an AdReward.</summary>
    AdRewarded = 10030,

    /// <summary>Carries how much of the auto-summon interval has passed, a double from 0 to 1.</summary>
    AutoTouchTimer = 10006,

    /// <summary>Carries the SkillType.</summary>
    UseSkill = 10007,
}
