namespace Chimerush.Game;

/// <summary>What a <see cref="Message"/> announces. The numbers are fixed.</summary>
public enum MessageBusType
{
    NONE = 0,
    LevelStart = 1,
    LevelEnd = 2,
    PlayerPosition = 3,
    PointAdded = 4,
    LoggedInFacebook = 5,
    LoggedOutFacebook = 6,
    UserDataConflicted = 7,

    /// <summary>Data: a bool, which copy the player chose.</summary>
    UserDataConflictSolved = 8,
    RankUpdate = 9,
    PersonalSongAdded = 10,

    /// <summary>Data: an int, the experience just added.</summary>
    OnPlusExp = 11,

    /// <summary>Data: an int.</summary>
    OnForceLevel = 12,
    SyncDataFromServer = 13,
    UserDataChanged = 14,
    GameDataChanged = 15,
    AchievementDataChanged = 16,
    XPChanged = 17,
    LifeChanged = 18,
    DiamondChanged = 19,
    UserLevelChanged = 20,
    UserPlayRecordChanged = 21,
    TimeLifeCountDown = 22,
    FacebookUserDataReceived = 23,
    NativeAdItemLoaded = 27,

    /// <summary>Data: the name of the language just selected.</summary>
    LanguageChanged = 28,
    NativeAdItemFailedToLoad = 29,
    OnSelectedOrUnselectedInviteFriend = 31,
    OnUserDataInitialized = 32,
    CompletedLevelRanking = 33,
    OnCompletedGetGeoLocation = 34,

    /// <summary>Data: the comment typed for the shared screenshot.</summary>
    CompletedPostStatusShareFacebook = 35,
    CancelPostStatusShareFacebook = 36,
    PlaySongAction = 38,
    Evt_Room_Join_Status = 201,
    Evt_Room_MoveTo_Gameplay = 202,
    Evt_Room_Sync_Status = 203,
    Evt_Room_Error_To_Play = 204,
    Evt_Room_Ready_To_Play = 205,
    Evt_Room_Finish = 206,
    Evt_SyncBehaviorToRoom = 207,
    Evt_Room_Chat = 208,
    Evt_Kick_out = 209,
    Evt_HasError = 1000,
    Evt_Online_Disconnect = 2000,
    OnMeDieOnline = 2001,
}
