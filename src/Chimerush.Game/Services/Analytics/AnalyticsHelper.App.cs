namespace Chimerush.Game;

// Launches, screens, settings, ratings and the social network.
public sealed partial class AnalyticsHelper
{
    private const int LastLoginMilestone = 7;

    private static readonly string[] scenesToLog =
        ["HomeUI", "ContinuePopup", "ResultUI", "LivesPopup", "SettingUI", "SongList Normal", "SongList Premium"];

    private static readonly string[] scenesNotToLog = ["SongList"];

    /// <summary>Where the login to the social network was started; it labels the login events.</summary>
    public string LoginPlace { get; set; } = "Home";

    /// <summary>Which wording invited the player to log in; it labels the login events.</summary>
    public string IncentiveTextChoice { get; set; } = "Old";

    public void LogGameLaunch(int times) => Send("Game Launch", "GameLaunnch", ("times", times));

    /// <summary>Counts this start; only the first seven are reported.</summary>
    public void LogSessionLogin() => LogLoginMilestone("SessionLogin", "Session_");

    /// <summary>Counts a new day; only the first seven are reported.</summary>
    public void LogDayLogin() => LogLoginMilestone("DayLogin", "Day_");

    public void LogABTest(string eventName, string option, string fireBaseEventName) =>
        Send(eventName, fireBaseEventName, ("option", option));

    /// <summary>For a headphone detector to say that it is ready; from then on the state is reported after every resume.</summary>
    public void HeadphoneInitialized(string? status) => Static.isHeadphoneInitialized = true;

    /// <param name="status">"ON" or "OFF"; anything else is ignored.</param>
    public void CheckHeadPhone(string? status)
    {
        if (status is not ("ON" or "OFF"))
            return;
        Static.isHeadphoneConnected = status == "ON";
        Send("Headphone_" + status);
    }

    public void LogOpenScene(string sceneName, bool userAction = false)
    {
        if (sceneName == "HomeUI" && !userAction)
            return;
        ToSocial("fb_mobile_content_view", ("Scene name", sceneName));
        if (!scenesNotToLog.Contains(sceneName))
            ToEngine("Open Scene", ("Scene name", scenesToLog.Contains(sceneName) ? sceneName : "Others"));
    }

    public void LogSetting() => Send("Setting");

    public void LogClickItem(string itemID) => Send("Click", ("item", itemID));

    public void LogSurvey(string survey) => Send("SURVEY EVENT", "SurveyEvent", ("SURVEY EVENT", survey));

    public void LogOnBoarding(string param) => Send("OnBoarding", ("OnBoarding", param));

    public void LogSuggestSong() => Send("Suggest song", "SuggestSong");

    public void LogSubmitRating(int rating) => Send("Submit Rating", "SubmitRating", ("rating", rating));

    public void LogGotoStoreRating(int rating) => Send("Goto Store Rating", "GotoStoreRating", ("rating", rating));

    public void LogFBLogin() => LogEventWithParams("FB login", ("Place", LoginPlace), ("TextChoice", IncentiveTextChoice));

    public void LogFacebookLoggedIn() => LogEventWithParams("FB logged in", ("Place", LoginPlace), ("TextChoice", IncentiveTextChoice));

    public void LogFacebookTextShown(string place) =>
        LogEventWithParams("Facebook Slide Text Shown", ("Text", IncentiveTextChoice), ("Place", place));

    private void LogLoginMilestone(string counter, string prefix)
    {
        var preferences = Engine.Current.Preferences;
        int count = Math.Max(1, preferences.GetInt(counter, 1));
        if (count > LastLoginMilestone)
            return;
        Send(prefix + count);
        preferences.SetInt(counter, count + 1);
    }
}
