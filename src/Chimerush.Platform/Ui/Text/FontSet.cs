using HarfBuzzSharp;

namespace Chimerush.Platform;

/// <summary>The game's typeface in its three weights, and the fallbacks for other scripts. Each is opened on first need.</summary>
public sealed class FontSet(BuiltInResources resources) : IDisposable
{
    private static readonly string[] WeightNames = Enum.GetNames<FontWeight>();

    private readonly Dictionary<string, Typeface> opened = [];

    /// <summary>Whether some font can draw the character.</summary>
    public bool Covers(int codePoint) => For(codePoint, FontWeight.Bold, preferChinese: false).Has(codePoint);

    public void Dispose()
    {
        foreach (var typeface in opened.Values)
            typeface.Dispose();
    }

    /// <param name="preferChinese">Takes all Han characters from one font, rather than only those that the main one lacks.</param>
    internal Typeface For(int codePoint, FontWeight weight, bool preferChinese)
    {
        if (Scripts.IsArabic(codePoint))
            return Open("Arabic");

        var main = Open(WeightNames[(int)weight]);
        if (main.Has(codePoint) && !(preferChinese && Scripts.IsHan(codePoint)))
            return main;

        var fallback = Open(Scripts.IsHangul(codePoint) ? "Korean" : "Chinese");
        return fallback.Has(codePoint) ? fallback : main;
    }

    private Typeface Open(string name)
    {
        if (!opened.TryGetValue(name, out var typeface))
            opened[name] = typeface = new Typeface(resources.FileOf($"Fonts/{name}") ?? throw new StartupException($"The font {name} is missing."));
        return typeface;
    }
}

/// <summary>One font file, for shaping and for drawing.</summary>
internal sealed class Typeface : IDisposable
{
    private const int UnitsPerEm = 2048;

    private readonly SKTypeface outlines;
    private readonly SKFont drawingFont;
    private readonly Font shapingFont;
    private readonly HarfBuzzSharp.Buffer buffer = new();

    public Typeface(string path)
    {
        outlines = SKTypeface.FromFile(path);
        drawingFont = new SKFont(outlines) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true, Edging = SKFontEdging.Antialias };
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        shapingFont = new Font(face);
        shapingFont.SetScale(UnitsPerEm, UnitsPerEm);
        shapingFont.SetFunctionsOpenType();
    }

    public bool Has(int codePoint) => shapingFont.TryGetNominalGlyph((uint)codePoint, out _);

    /// <summary>Shapes a stretch of one direction. Positions and the width are in ems, from the left end of the baseline.</summary>
    public (ushort[] Glyphs, SKPoint[] Positions, float Width) Shape(string text, int start, int length, bool rightToLeft)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shapingFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var placements = buffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var positions = new SKPoint[infos.Length];
        float x = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            positions[i] = new SKPoint((x + placements[i].XOffset) / UnitsPerEm, -placements[i].YOffset / (float)UnitsPerEm);
            x += placements[i].XAdvance;
        }

        return (glyphs, positions, x / UnitsPerEm);
    }

    public SKTextBlob? MakeBlob(ushort[] glyphs, SKPoint[] positionsInEms, float size)
    {
        drawingFont.Size = size;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs, drawingFont, Array.ConvertAll(positionsInEms, at => new SKPoint(at.X * size, at.Y * size)));
        return builder.Build();
    }

    public void Dispose()
    {
        buffer.Dispose();
        shapingFont.Dispose();
        drawingFont.Dispose();
        outlines.Dispose();
    }
}

internal static class Scripts
{
    public static bool IsArabic(int c) => c is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsHangul(int c) => c is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    public static bool IsHan(int c) => c is >= 0x3400 and <= 0x9FFF;

    /// <summary>Chinese and Japanese, which have no spaces and may break between any two characters.</summary>
    public static bool BreaksAnywhere(int c) => c is (>= 0x3000 and <= 0x30FF) or (>= 0xFF00 and <= 0xFF60) || IsHan(c);

    public static bool MustNotStartLine(char c) => "、。，！？：；）」』》〉】〕”’ーっゃゅょッャュョァィェォ….,!?".Contains(c);

    /// <summary>Opening brackets and quotes, which stay with what they open.</summary>
    public static bool MustNotEndLine(char c) => "（「『《〈【〔“‘".Contains(c);
}
