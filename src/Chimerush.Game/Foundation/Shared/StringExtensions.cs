namespace Chimerush.Game;

public static class StringExtensions
{
    // Entry 0 lists the plain letters; entry n holds the accented forms of its letter n - 1.
    private static readonly string[] VietnameseSigns =
    [
        "aAeEoOuUiIdDyY",
        "áàạảãâấầậẩẫăắằặẳẵ",
        "ÁÀẠẢÃÂẤẦẬẨẪĂẮẰẶẲẴ",
        "éèẹẻẽêếềệểễ",
        "ÉÈẸẺẼÊẾỀỆỂỄ",
        "óòọỏõôốồộổỗơớờợởỡ",
        "ÓÒỌỎÕÔỐỒỘỔỖƠỚỜỢỞỠ",
        "úùụủũưứừựửữ",
        "ÚÙỤỦŨƯỨỪỰỬỮ",
        "íìịỉĩ",
        "ÍÌỊỈĨ",
        "đ",
        "Đ",
        "ýỳỵỷỹ",
        "ÝỲỴỶỸ",
    ];

    public static string Sanitize(this string text) => text.StripVietnameseAccent();

    /// <summary>Replaces each accented Vietnamese letter by its plain one; everything else stays.</summary>
    public static string StripVietnameseAccent(this string text) => string.Concat(text.Select(PlainLetter));

    public static string StripWhiteSpace(this string text) => text.Replace(" ", "");

    /// <summary>An address as it may be logged: without the credentials and the query, which may hold a password.</summary>
    public static string WithoutSecrets(this string? url) => Web.TryParseAddress(url, out var address)
        ? address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
        : "(no address)";

    private static char PlainLetter(char letter) =>
        Array.FindIndex(VietnameseSigns, 1, forms => forms.Contains(letter)) is > 0 and var entry ? VietnameseSigns[0][entry - 1] : letter;
}
