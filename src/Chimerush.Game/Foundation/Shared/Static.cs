namespace Chimerush.Game;

/// <summary>Flags and counters that screens hand to each other. They last for one run of the app.</summary>
public static class Static
{
    /// <summary>Gifts collected from bonus tiles in this run.</summary>
    public static ref int numberOfGift => ref Values.numberOfGift;

    /// <summary>Diamond tiles taken in this run.</summary>
    public static ref int numberDiamondTaked => ref Values.numberDiamondTaked;

    /// <summary>The game mode of this run.</summary>
    public static ref int currentGameMode => ref Values.currentGameMode;

    /// <summary>Whether taps sound and score; false from the third star of a normal run on.</summary>
    public static ref bool canMusic => ref Values.canMusic;

    /// <summary>The star total at which the next song unlocks.</summary>
    public static ref int nextStar => ref Values.nextStar;

    /// <summary>The name of that song.</summary>
    public static ref string nextSongNameUnlockByStar => ref Values.nextSongNameUnlockByStar;

    /// <summary>This run is an endless one.</summary>
    public static ref bool isEndlessEnable => ref Values.isEndlessEnable;

    /// <summary>The daily reward has been looked at since the app started.</summary>
    public static ref bool toDayChecked => ref Values.toDayChecked;

    /// <summary>The song being started imposes <see cref="idInstrument"/>.</summary>
    public static ref bool playWithInstrument => ref Values.playWithInstrument;

    public static ref string idInstrument => ref Values.idInstrument;

    /// <summary>The song being started imposes <see cref="idTheme"/>.</summary>
    public static ref bool playWithTheme => ref Values.playWithTheme;

    public static ref int idTheme => ref Values.idTheme;

    /// <summary>False while a category drop-down is moving.</summary>
    public static ref bool canClickAtHome => ref Values.canClickAtHome;

    /// <summary>Continues used in this personal-song run.</summary>
    public static ref int countLumoContinuePopup => ref Values.countLumoContinuePopup;

    public static ref bool isHeadphoneConnected => ref Values.isHeadphoneConnected;

    public static ref bool isHeadphoneInitialized => ref Values.isHeadphoneInitialized;

    /// <summary>The instrument centred in the chooser.</summary>
    public static ref string currentInstrumentSelected => ref Values.currentInstrumentSelected;

    /// <summary>A level-up reward, <see cref="itemRewardID"/>, waits to be presented.</summary>
    public static ref bool rewardLevelUp => ref Values.rewardLevelUp;

    public static ref string itemRewardID => ref Values.itemRewardID;

    /// <summary>The kind of that reward: "Instrument" or "Theme".</summary>
    public static ref string rewardType => ref Values.rewardType;

    /// <summary>The page of the styles switch: "Instrument" or "Theme".</summary>
    public static ref string showStyles => ref Values.showStyles;

    /// <summary>False while a locked theme is being previewed; the start tile then refuses to start.</summary>
    public static ref bool isThemeUnlock => ref Values.isThemeUnlock;

    /// <summary>The result screen may show a promotion, because no interstitial was shown.</summary>
    public static ref bool canShowCrossResult => ref Values.canShowCrossResult;

    private static State Values => Engine.Current.Slot<State>();

    private sealed class State
    {
        public int numberOfGift;
        public int numberDiamondTaked;
        public int currentGameMode;
        public bool canMusic = true;
        public int nextStar;
        public string nextSongNameUnlockByStar = "";
        public bool isEndlessEnable;
        public bool toDayChecked;
        public bool playWithInstrument;
        public string idInstrument = "Default";
        public bool playWithTheme;
        public int idTheme;
        public bool canClickAtHome = true;
        public int countLumoContinuePopup;
        public bool isHeadphoneConnected;
        public bool isHeadphoneInitialized;
        public string currentInstrumentSelected = "";
        public bool rewardLevelUp;
        public string itemRewardID = "";
        public string rewardType = "Instrument";
        public string showStyles = "Instrument";
        public bool isThemeUnlock = true;
        public bool canShowCrossResult;
    }
}
