namespace Chimerush.Game;

/// <summary>The settings' way to the rating popup.</summary>
public static class RateButton
{
    public static void OpenExternalRatingUI()
    {
        AnalyticsHelper.Instance.LogClickItem("Rate in SETTING");
        SceneManager.Instance.OpenPopup(Scenes.RatePopUp);
    }

    /// <summary>The game's page in the store, a setting of the build; empty when none is set.</summary>
    public static string StorePage => Engine.Current.Settings["addresses.storePage"];

    /// <summary>Opens the store page; tells the player when there is none.</summary>
    public static void OpenStore()
    {
        if (!Engine.Current.OpenUrl(StorePage))
            Toast.Show(Text.Of("link_not_set"));
    }
}
