namespace Chimerush.Game;

public static class GameConsts
{
    /// <summary>The preference that holds the chosen language.</summary>
    public const string CACHE_LANGUAGE = "cache_language";

    /// <summary>The preference that lists the clicked promotion items.</summary>
    public const string CACHE_CROSS_ITEM_CLICK = "CACHE_CROSS_ITEM_CLICK";

    /// <summary>The preference that exists once the onboarding has been offered.</summary>
    public const string OnBoarding = "ONBOARDING";

    /// <summary>The preference that holds the date of the first start, as "yyyy-MM-dd".</summary>
    public const string FIRST_DATE = "First_Time_Date";

    /// <summary>When set, the social network's publishing permission always counts as missing.</summary>
    public static bool BUILD_LIVE => false;

    /// <summary>Whether text data is encoded, with <see cref="SecretKey"/>.</summary>
    public static bool IsEncypt => true;

    public static string SecretKey => Engine.Current.Settings["secrets.encodedText"];

    /// <summary>The speed coefficient of JSON charts; each new game stores its own.</summary>
    public static ref float COFF_SPEED_TB => ref Engine.Current.Slot<Switches>().speedCoefficient;

    /// <summary>The game plays by itself.</summary>
    public static ref bool isPlayAuto => ref Engine.Current.Slot<Switches>().isPlayAuto;

    private sealed class Switches
    {
        public float speedCoefficient = 1;
        public bool isPlayAuto;
    }
}
