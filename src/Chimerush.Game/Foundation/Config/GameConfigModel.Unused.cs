/*
 * Adds configuration fields that matter only as part of a saved document, where the field names
 * serve as the keys. Renaming, retyping or removing one therefore changes the shape of that
 * document, while a changed initial value shows only where the document read over it has no such
 * key.
 */
namespace Chimerush.Game;

// Nothing reads these. They are carried so that a saved configuration keeps its shape.
public sealed partial class GameConfigModel
{
    public bool ENABLE_PROTOBUG_MODE = true;
    public int touchCount = 4;
    public long TIME_DISCONNECT_ALLOW = 3600;
    public string ONLINE_URL_SERVER = "";
    public int sessionTime = 30;
    public int rubyForOnline = 2;
    /// <summary>
    /// The spelling is part of the saved key: a value stored under it would no longer land here if
    /// the field were renamed.
    /// </summary>
    public float pecentRewardOnline = 1;
    public string PARSE_SERVER_URL = "";
    public string PARSE_APPLICATION_ID = "CR";
    public string PARSE_DOT_NET_KEY = "";
    public List<string> nativead_ids1 = ["", ""];
    public List<float> interstitialIntervals = [60, 75, 90];
    public int maxDiamondPerGame = 2;
    public float diamondChance = 0.025f;
    public int continueCountDown = 8;
    public int scoreToDropDiamond = 400;
    public float speedToDropDiamond = 2.2f;
    public float TIME_SYNC_LIMIT = 0.1f;
    public int dailyBattlesForReward = 5;
    public int dailyBattleRewardAmount = 20;
    public bool adjustBattleSpeed = true;
    public int maxBattleLevel = 4;
    public List<int> adjustBattleSpeeds = [3, 3, 3, 3, 3, 3];
    public List<float> onlineSongBaseSpeeds = [3, 3.555556f, 4.173913f, 4.537815f, 5.111111f, 6.333333f, 6.666667f];
    public List<float> battleExpFactors = [0.6666667f, 1, 1, 1];
    public bool allowEveryoneToInvite = true;
    public float battleWaitTime = 10;
    /// <summary>
    /// Holds twenty ids in no numeric order, so keep the sequence as it stands when editing.
    /// </summary>
    public List<int> battlesPremiumSongs =
        [1010, 17, 1029, 1030, 7, 1028, 1011, 1043, 1021, 1047, 1054, 1058, 1059, 1060, 1061, 1063, 1073, 1072, 1086, 1082];
    public int socialEventVersion = 1;
    public int songConfigOverride = -1;
    public int levelConfigOverride = -1;
    public int continuePopupOverride = -1;
    public int interstitialPolicy = -1;
}
