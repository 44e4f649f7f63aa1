/*
 * Runs on the main configuration and game data, so the manager must have both loaded before Start
 * is called; ads come first, then analytics with the launch count, then the A/B tests.
 */
namespace Chimerush.Game;

/// <summary>Starts the services that need the game configuration.</summary>
internal static class OnlineServices
{
    public static void Start(GameManager manager)
    {
        manager.Print("Initializing Ads");
        AdHelper.Instance.Initialize();

        manager.Print("Initializing analytics");
        AnalyticsHelper.Instance.Initialize();
        AnalyticsHelper.Instance.LogGameLaunch(manager.GameData.numStart);
        ABTestManager.Instance.Initialize();

        manager.Print("Initializing notification");
        // An empty id is logged, not thrown, so the start goes on; if both are empty, only this
        // first one is reported.
        if (manager.GameConfigs.onesignal_app_id.Length == 0)
            Log.Error("Missing onesignal_app_id for Onesignal Init");
        else if (manager.GameConfigs.google_project_id.Length == 0)
            Log.Error("Missing google_project_id for Onesignal Init");
    }
}
