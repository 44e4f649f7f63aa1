namespace Chimerush.Game;

/// <summary>What is shown in place of an ad: wind chimes and a countdown. It can be closed at any time, and closes by itself.</summary>
public sealed partial class Interlude : Widget
{
    /// <summary>How long a rewarded video must be watched, in seconds.</summary>
    public const int VideoSeconds = 5;

    public const int InterstitialSeconds = 3;

    // How long the thanks stay after a watched video.
    private const double Farewell = 0.9;

    private readonly Action<bool> close;
    private bool wasWatched;

    public bool IsRewarded { get; }

    private int Seconds => IsRewarded ? VideoSeconds : InterstitialSeconds;

    /// <inheritdoc cref="InterludeBuilder"/>
    public static Widget Build(bool isRewarded, Action<bool> close) => new Interlude(isRewarded, close);

    protected override void OnStart()
    {
        this.FadeIn();
        Tween(Seconds, progress => ring.Progress = progress, Ease.Linear);
        Run(CountDown());
    }

    // The back key is not routed to screens while the app is paused.
    protected override void OnUpdate()
    {
        foreach (var key in Engine.Current.Input.Keys)
        {
            if (key is { Key: Key.Escape, Phase: TouchPhase.Began })
                Close();
        }
    }

    private IEnumerator<Wait> CountDown()
    {
        for (int left = Seconds; left > 0; left--)
        {
            count.Text = Text.Number(left);
            count.Pop(1.2f);
            yield return Wait.Seconds(1);
        }

        wasWatched = true;
        if (IsRewarded)
        {
            (count.Active, tick.Active, ring.Color) = (false, true, Palette.Green);
            tick.Pop(0.4f);
            message.Text = Text.Of("interlude_earned");
            yield return Wait.Seconds(Farewell);
        }

        Close();
    }

    private void Close()
    {
        if (!IsDestroyed)
            close(wasWatched);
    }
}
