/*
 * Copies the listed typefaces out of their packages under the short resource names in the table,
 * then adds the licence of each package used.
 */
namespace Chimerush.Content;

/// <summary>Takes the typefaces and their licences out of the pinned packages.</summary>
public sealed class FontsStep : IContentStep
{
    private static readonly (string Package, string File, string Resource)[] Fonts =
    [
        ("m-plus-rounded-1c", "500Medium/MPLUSRounded1c_500Medium.ttf", "Medium"),
        ("m-plus-rounded-1c", "700Bold/MPLUSRounded1c_700Bold.ttf", "Bold"),
        ("m-plus-rounded-1c", "800ExtraBold/MPLUSRounded1c_800ExtraBold.ttf", "Heavy"),
        ("noto-sans-arabic", "700Bold/NotoSansArabic_700Bold.ttf", "Arabic"),
        ("noto-sans-kr", "700Bold/NotoSansKR_700Bold.ttf", "Korean"),
        ("noto-sans-sc", "700Bold/NotoSansSC_700Bold.ttf", "Chinese"),
    ];

    /// <summary>
    /// The lock file stands for the packages themselves: pinning another version changes it and so
    /// reruns the step.
    /// </summary>
    public IEnumerable<string> Inputs => ["resources/packages/package-lock.json", "tools/Chimerush.Content/Fonts"];

    public void Build(StepContext context)
    {
        foreach (var (package, file, resource) in Fonts)
            context.Copy(context.Package($"@expo-google-fonts/{package}/{file}"), $"Fonts/{resource}.ttf");
        // One package supplies Medium, Bold and Heavy, so duplicates are removed to copy its
        // licence once.
        foreach (string package in Fonts.Select(font => font.Package).Distinct())
            context.Copy(context.Package($"@expo-google-fonts/{package}/LICENSE_FONT"), $"Licences/{package}.txt");
    }
}
