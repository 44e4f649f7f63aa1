using System.Globalization;

namespace Chimerush.Platform;

public static class LanguageName
{
    /// <summary>The English name of the culture's language, spelled as in the localisation table.</summary>
    public static string Of(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "iv" => LocalizationTable.DefaultLanguage,
        "zh" => culture.Name.Split('-').Intersect(["Hant", "TW", "HK", "MO"]).Any() ? "Chinese (Traditional)" : "Chinese (Sim)",
        _ => culture.EnglishName.Split(" (")[0],
    };
}
