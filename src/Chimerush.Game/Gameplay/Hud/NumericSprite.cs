using System.Globalization;

namespace Chimerush.Game;

/// <summary>A number in outlined digits that show on any board. Each digit is a cached picture, so a change costs nothing.</summary>
/// <param name="size">1 is the size of the score.</param>
public class NumericSprite(float size = 1) : Widget
{
    private const string Characters = "0123456789+";
    private const float Advance = 98;
    private const float CellWidth = 140;
    private const float CellHeight = 170;

    private static readonly TextStyle Digits = Style.Display.Centered() with { Size = 150, OutlineColor = Palette.Night, OutlineWidth = 8 };

    private static readonly Drawing[] Sprites = [.. Characters.Select(character => new Drawing(CellWidth, CellHeight, painter =>
    {
        using var block = new TextBlock(character.ToString(), Digits);
        block.Draw(painter, SKRect.Create(CellWidth, CellHeight));
    }))];

    public int Value { get; set; }

    public bool HasPlus { get; init; }

    /// <summary>Renders the digits of that size ahead of their first use.</summary>
    public static void Prepare(Painter painter, float size)
    {
        foreach (var sprite in Sprites)
            painter.Prepare(sprite, CellWidth * size, CellHeight * size);
    }

    /// <summary>Draws a number that is not negative around a point.</summary>
    public static void Draw(Painter painter, int value, Vector2 middle, float size, bool withPlus = false)
    {
        Span<char> text = stackalloc char[12];
        text[0] = '+';
        Math.Max(0, value).TryFormat(text[1..], out int digits, provider: CultureInfo.InvariantCulture);
        text = text[(withPlus ? 0 : 1)..(digits + 1)];

        float left = middle.X - ((text.Length - 1) * Advance + CellWidth) * size / 2;
        for (int i = 0; i < text.Length; i++)
        {
            var cell = SKRect.Create(left + i * Advance * size, middle.Y - CellHeight * size / 2, CellWidth * size, CellHeight * size);
            painter.Draw(Sprites[Characters.IndexOf(text[i])], cell);
        }
    }

    protected override Vector2 MeasureContent(Vector2 available) => new Vector2(CellWidth, CellHeight) * size;

    protected override void OnDraw(Painter painter)
    {
        Prepare(painter, size);
        Draw(painter, Value, Size / 2, size, HasPlus);
    }
}

/// <summary>The score of a run. It jumps at every point.</summary>
public sealed class ScoreDisplay : NumericSprite
{
    private const float Jump = 0.18f;

    private float excitement;

    public void Show(int score) => (Value, excitement) = (score, 1);

    protected override void OnUpdate()
    {
        excitement = Math.Max(0, excitement - Time.Delta / Motion.Quick);
        Scale = 1 + Jump * excitement;
    }
}
