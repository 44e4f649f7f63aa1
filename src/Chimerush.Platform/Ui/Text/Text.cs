using System.Globalization;

namespace Chimerush.Platform;

/// <summary>
/// What a label says. A string converts to a text that is shown as it stands; a localised text follows the language.
/// Only <see cref="Marked"/> texts are searched for colour marks.
/// </summary>
public readonly record struct Text
{
    private string? Literal { get; init; }
    private object[]? Values { get; init; }
    private Func<string>? Compose { get; init; }

    public string? Key { get; private init; }

    public bool HasMarks { get; private init; }

    public static implicit operator Text(string? literal) => new() { Literal = literal };

    /// <summary>The text of a key of the localisation table, with {0}, {1}, … replaced by the values.</summary>
    public static Text Of(string key, params object[] values) => new() { Key = key, Values = values };

    public static Text Number(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A text put together from others; it is composed again when the language changes.</summary>
    public static Text From(Func<string> compose) => new() { Compose = compose };

    /// <summary>The same text with "[RRGGBB]" and "[RRGGBBAA]" setting the colour and "[-]" restoring it. Never for outside text.</summary>
    public Text Marked() => this with { HasMarks = true };

    /// <summary>The words in the current language.</summary>
    public override string ToString()
    {
        if (Key is null)
            return Compose?.Invoke() ?? Literal ?? "";

        // Not string.Format: a stray brace in a downloaded table must not throw.
        string text = Engine.Current.Localization.Get(Key);
        for (int i = 0; i < Values!.Length; i++)
            text = text.Replace($"{{{i}}}", Convert.ToString(Values[i], CultureInfo.InvariantCulture));
        return text;
    }
}

public enum FontWeight
{
    Medium,
    Bold,
    Heavy,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text that does not fit its lines first shrinks, then ends in an ellipsis.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, SKColor Color)
{
    public TextAlign Align { get; init; }
    public int MaxLines { get; init; } = 1;

    /// <summary>The share of <see cref="Size"/> to which the text may shrink.</summary>
    public float MinScale { get; init; } = 0.72f;
    public SKColor OutlineColor { get; init; }
    public float OutlineWidth { get; init; }

    public TextStyle Centered() => this with { Align = TextAlign.Center };
}
