namespace Chimerush.Platform;

/// <summary>Values are drawn evenly between the two ends.</summary>
public readonly record struct Spread(float From, float To)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw(Random random) => float.Lerp(From, To, random.NextSingle());
}

/// <summary>How particles are born and move. Lengths are design units, angles degrees clockwise from 3 o'clock, times seconds.</summary>
public sealed record ParticleStyle(Drawing Picture)
{
    /// <summary>Births a second, anywhere in the widget; 0 for an emitter that only bursts.</summary>
    public float Rate { get; init; }
    public Spread Life { get; init; } = 1;
    public Spread Size { get; init; } = 32;
    public Spread Speed { get; init; }
    public Spread Direction { get; init; } = new(0, 360);

    /// <summary>Degrees a second. Particles that do not spin are much cheaper to draw.</summary>
    public Spread Spin { get; init; }
    public Vector2 Gravity { get; init; }
    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];
    public int Capacity { get; init; } = 64;
}

/// <summary>A particle effect over the widget's area. All its particles are allocated with it.</summary>
public sealed class Particles(ParticleStyle style) : Widget
{
    private const int SizeSteps = 3;
    private const float FadeShare = 0.25f;

    private readonly Particle[] particles = new Particle[style.Capacity];

    // Its own sequence, so that decoration does not disturb the game's random numbers.
    private readonly Random random = new(style.Capacity);
    private int count;
    private float owed;

    public bool IsEmitting { get; set; } = true;

    /// <summary>The most particles alive at once, up to the style's capacity.</summary>
    public int Limit { get; set => field = Math.Min(value, particles.Length); } = style.Capacity;

    /// <summary>Releases particles at a point of this widget.</summary>
    public void Burst(Vector2 at, int amount)
    {
        for (; amount > 0 && count < Limit; amount--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Draw(random)));
            particles[count++] = new Particle
            {
                Position = at,
                Velocity = new Vector2(cos, sin) * style.Speed.Draw(random),
                Life = style.Life.Draw(random),
                Spin = style.Spin.Draw(random),
                Color = style.Colors[random.Next(style.Colors.Count)],

                // Few sizes, so that few rendered copies of the picture serve all.
                Size = float.Lerp(style.Size.From, style.Size.To, random.Next(SizeSteps + 1) / (float)SizeSteps),
            };
        }
    }

    protected override void OnDisable() => count = 0;

    protected override void OnUpdate()
    {
        float delta = Time.Delta;
        for (owed += IsEmitting ? style.Rate * delta : 0; owed >= 1; owed--)
            Burst(Size * new Vector2(random.NextSingle(), random.NextSingle()), 1);

        for (int i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += delta;
            particle.Velocity += style.Gravity * delta;
            particle.Position += particle.Velocity * delta;
            if (particle.Age >= particle.Life)
                particle = particles[--count];
        }
    }

    protected override void OnDraw(Painter painter)
    {
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            using var _ = painter.Save();
            float age = particle.Age / particle.Life;
            painter.Opacity *= Math.Min(1, Math.Min(style.Rate > 0 ? age : 1, 1 - age) / FadeShare);
            painter.Canvas.Translate(particle.Position.X, particle.Position.Y);
            painter.Canvas.RotateDegrees(particle.Spin * particle.Age);
            float height = particle.Size * style.Picture.Size.Y / style.Picture.Size.X;
            painter.Draw(style.Picture, SKRect.Create(-particle.Size / 2, -height / 2, particle.Size, height), particle.Color);
        }
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin;
        public SKColor Color;
    }
}
