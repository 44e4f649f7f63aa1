/*
 * Stores two preferences, one that a choice was made and one for its result, and turns the result
 * into a resolution cap through CheckScreenAPI. Later calls skip the hardware test and only apply
 * the stored option.
 */
namespace Chimerush.Game;

/// <summary>Chooses between HD and SD once per install, by the machine's power, and applies the choice.</summary>
internal static class GraphicsQuality
{
    private const string DecidedKey = "SettingEffect";

    public static bool IsDecided => Engine.Current.Preferences.GetInt(DecidedKey) != 0;

    public static void Apply(Option option)
    {
        Log.Info("setting effect");
        try
        {
            if (!IsDecided)
            {
                // Marked before the hardware is read, so a failure there is not retried; the
                // option's setter below then saves the preferences.
                Engine.Current.Preferences.SetInt(DecidedKey, 1);
                option.HDGraphicOn = IsFitForHD(Engine.Current.Device.Hardware);
            }

            Log.Info(option.HDGraphicOn ? "ResolutionHD" : "ResolutionSD");
            if (option.HDGraphicOn)
                CheckScreenAPI.Instance.ResolutionHD();
            else
                CheckScreenAPI.Instance.ResolutionSD();
        }
        catch (Exception failure)
        {
            Log.Error("Setting Effect Exception:" + failure.Message);
        }
    }

    /// <summary>
    /// Both limits are inclusive: 4 processors at 1250 MHz give exactly 5000 and pass.
    /// </summary>
    private static bool IsFitForHD(Hardware hardware) => hardware.MaxTextureSize >= CheckScreenAPI.MAX_TEXTURE_REQUIRE
        && hardware.ProcessorCount * hardware.ProcessorMegahertz >= CheckScreenAPI.TOTAL_PROCESSOR_REQUIRE;
}
