/*
 * Gathers the colours, lengths, durations and ready-made styles that the interface draws from. The
 * styles take their colours from Palette and their heights mostly from Space, and many are copies
 * of an earlier style with a few values changed. Static fields are set from top to bottom, so a
 * style must stand below the one it copies; moved above it, it would read a value that is not set
 * yet.
 */
namespace Chimerush.Platform;

/// <summary>
/// The hex values are ARGB, with the alpha first, unlike the colour marks in texts, where it comes
/// last.
/// </summary>
public static class Palette
{
    public static readonly SKColor Night = new(0xFF12143A);
    public static readonly SKColor Deep = new(0xFF0C0D2B);
    public static readonly SKColor Dusk = new(0xFF1F1C56);
    public static readonly SKColor Card = new(0xFF20235A);
    public static readonly SKColor Raised = new(0xFF2E3278);
    public static readonly SKColor Soft = new(0xFFA9AEE0);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Blue = new(0xFF3DC4F7);
    public static readonly SKColor Pink = new(0xFFFD4B95);
    public static readonly SKColor Gold = new(0xFFFDEC18);
    public static readonly SKColor Violet = new(0xFF5B4BE0);
    public static readonly SKColor Green = new(0xFF3DDC97);
    public static readonly SKColor Red = new(0xFFFF4D5E);
    /// <summary>
    /// The only translucent colour here: alpha 0xB8 is 184 of 255, so about 28% of what lies
    /// beneath shows through.
    /// </summary>
    public static readonly SKColor Shield = new(0xB805061A);
}

/// <summary>Lengths, in design units.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;
    public const float Huge = 56;
    public const float Margin = 32;
    public const float Corner = 36;

    /// <summary>A corner radius that makes any box a pill.</summary>
    public const float Pill = 1000;
    public const float ControlHeight = 88;
    public const float ButtonHeight = 116;
    public const float Icon = 56;
    /// <summary>
    /// The floor for TextBlock's shrinking, which otherwise stops at the style's MinScale. At the
    /// default 0.72, size 38 would go down to 27.36 and is held at 28, while size 50 stops at 36. A
    /// style already smaller than this does not shrink at all.
    /// </summary>
    public const float SmallestText = 28;
    public const float PopupWidth = 936;
}

/// <summary>Durations, in seconds.</summary>
public static class Motion
{
    public const float Quick = 0.12f;
    public const float Normal = 0.22f;
    public const float Slow = 0.4f;
}

/// <summary>The text and button styles. For a variation, write <c>Style.Body with { … }</c>.</summary>
public static class Style
{
    public static readonly TextStyle Display = new(180, FontWeight.Heavy, Palette.White);
    public static readonly TextStyle Headline = new(80, FontWeight.Heavy, Palette.White);
    public static readonly TextStyle Title = new(64, FontWeight.Heavy, Palette.White);
    public static readonly TextStyle Heading = new(50, FontWeight.Heavy, Palette.White);
    public static readonly TextStyle Figure = new(44, FontWeight.Heavy, Palette.White);
    public static readonly TextStyle Strong = new(42, FontWeight.Bold, Palette.White);
    public static readonly TextStyle Body = new(38, FontWeight.Medium, Palette.White);
    public static readonly TextStyle Caption = new(30, FontWeight.Medium, Palette.Soft);

    /// <summary>A status that shows for a moment in a pill no higher than a control: up to two lines.</summary>
    public static readonly TextStyle Status = new(30, FontWeight.Bold, Palette.White) { Align = TextAlign.Center, MaxLines = 2 };

    /// <summary>Running text in a popup: centred, over as many lines as it needs.</summary>
    public static readonly TextStyle Message = Body with { Color = Palette.Soft, Align = TextAlign.Center, MaxLines = 12 };

    /// <summary>
    /// The base of the button labels: white, centred and, by the default MaxLines, on one line.
    /// </summary>
    private static readonly TextStyle ButtonText = new(42, FontWeight.Heavy, Palette.White) { Align = TextAlign.Center };

    public static readonly ButtonStyle Primary = new(Palette.Blue, ButtonText with { Color = Palette.Night }, Space.ButtonHeight);
    public static readonly ButtonStyle Secondary = new(Palette.Raised, ButtonText with { Size = 38, Weight = FontWeight.Bold }, 104);
    /// <summary>
    /// Goes back to the plain ButtonText, because the copy of Primary would bring its dark Night
    /// label along.
    /// </summary>
    public static readonly ButtonStyle Accent = Primary with { Fill = Palette.Pink, Text = ButtonText };
    public static readonly ButtonStyle Light = Primary with { Fill = Palette.White };
    /// <summary>
    /// Keeps Secondary's height and its bold label of size 38, so that only the fill and the
    /// label's colour differ.
    /// </summary>
    public static readonly ButtonStyle Quiet = Secondary with { Fill = SKColors.Transparent, Text = Secondary.Text with { Color = Palette.Soft } };
    public static readonly ButtonStyle SmallPrimary = new(Palette.Blue, Primary.Text with { Size = 34 }, Space.ControlHeight);
    public static readonly ButtonStyle SmallSecondary = new(Palette.Raised, Secondary.Text with { Size = 34 }, Space.ControlHeight);
}
