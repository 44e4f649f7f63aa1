namespace Chimerush.Game;

/// <summary>The glow under a finger that holds a long tile.</summary>
public sealed class NoteTouchEffect
{
    private const double FadeSeconds = 0.15;

    private double changedAt = double.NegativeInfinity;

    /// <summary>On the stage.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>What is being held; null while the glow is idle or fading.</summary>
    public object? Note { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Strength
    {
        get
        {
            float progress = (float)Math.Min(1, (Time.Now - changedAt) / FadeSeconds);
            return Note is null ? 1 - progress : progress;
        }
    }

    public void OnTouchDown(object note, Vector2 position) => (Note, Position, changedAt) = (note, position, Time.Now);

    public void OnTouchUp() => (Note, changedAt) = (null, Time.Now);

    public void Hide() => (Note, changedAt) = (null, double.NegativeInfinity);
}

/// <summary>The pool of hold glows.</summary>
public sealed class NoteTouchEffectManagement
{
    private readonly List<NoteTouchEffect> effects = [new(), new(), new(), new()];

    public IReadOnlyList<NoteTouchEffect> Effects => effects;

    public void OnTouchDown(object note, TouchCover touch)
    {
        if (effects.Find(static effect => effect.Note is null) is not { } idle)
            effects.Add(idle = new NoteTouchEffect());
        idle.OnTouchDown(note, touch.position);
    }

    public void OnTouchUp(object note)
    {
        foreach (var effect in effects)
        {
            if (effect.Note == note)
                effect.OnTouchUp();
        }
    }

    public void OnGameReset() => effects.ForEach(static effect => effect.Hide());
}
