namespace Chimerush.Game;

/// <summary>The player's level and the way to the next, in the menu bar. Experience gained counts up over it.</summary>
public sealed class LevelBarInMenu : Widget
{
    private const double CountSeconds = 0.5;
    private const float Rise = 36;

    private readonly (MessageBusType Type, Action<Message> Handler)[] subscriptions;
    private readonly Label lblLevel;
    private readonly Label plusExp;

    public LevelBarInMenu()
    {
        lblLevel = Label(Style.Strong with { Size = 32 });
        lvProgress = ProgressBar(8).Named("level-progress");
        lvProgress.TrackColor = Palette.Night;
        plusExp = Label(Style.Strong with { Size = 32, Color = Palette.Blue }).Named("plus-exp").Hidden();
        Add(Column(gap: 4, Stack(lblLevel, plusExp), lvProgress).Justified(0.35f));
        subscriptions =
        [
            (MessageBusType.OnPlusExp, PlayAnimExpPlus),
            (MessageBusType.OnForceLevel, RefeshInfo),
            (MessageBusType.UserPlayRecordChanged, RefeshInfo),
        ];
    }

    public ProgressBar lvProgress { get; }

    /// <summary>The share of the level's span gained so far; past 1 when the experience has run ahead of the level.</summary>
    public float Progress { get; private set; }

    /// <summary>The experience last counted up, while it shows.</summary>
    public int ShownGain { get; private set; }

    public void RefeshInfo(Message? message = null)
    {
        var profile = ProfileHelper.Instance;
        int level = profile.GetUserLevel();
        lblLevel.Text = Text.Of("level_n", level);
        if (GameManager.Instance.configUserLevel.GetConfigUserByLevel(level) is not { } row)
            return;
        Progress = row.ExpNeedtoNextLevel <= 0 ? 0 : Math.Max(0, (float)(profile.GetUserTotalExp() - row.EXPInTotal) / row.ExpNeedtoNextLevel);
        lvProgress.Value = Progress;
    }

    /// <summary>The menu's own refresh: experience past the level's span reads as the top level, on a full bar.</summary>
    public void UpdateSliderLevel()
    {
        var profile = ProfileHelper.Instance;
        if (GameManager.Instance.configUserLevel.GetConfigUserByLevel(profile.GetUserLevel()) is not { ExpNeedtoNextLevel: > 0 } row)
            return;
        lblLevel.Text = Text.Of("level_n", profile.GetUserLevel());
        float progress = Math.Max(0, (float)(profile.GetUserTotalExp() - row.EXPInTotal) / row.ExpNeedtoNextLevel);
        if (progress > 1)
            (lblLevel.Text, progress) = (Text.Of("275"), 1);
        lvProgress.Value = Progress = progress;
    }

    /// <summary>Counts the experience of the message up from 0 over half a second, then shows the bar anew.</summary>
    public void PlayAnimExpPlus(Message message)
    {
        int gained = message.data is int value ? value : 0;
        Stop(nameof(PlayAnimExpPlus));
        (plusExp.Active, lblLevel.Opacity) = (false, 1);
        After(gained == 0 ? CountSeconds : 0, () =>
        {
            (plusExp.Active, plusExp.Offset, plusExp.Opacity, lblLevel.Opacity) = (true, Vector2.Zero, 1, 0);
            Tween(CountSeconds, share =>
            {
                ShownGain = (int)MathF.Round(share * gained);
                plusExp.Text = Text.Of("exp_gained", ShownGain);
            }, Ease.Linear).Then(() =>
            {
                plusExp.MoveTo(new Vector2(0, -Rise), Motion.Slow);
                plusExp.FadeOut(Motion.Slow);
                lblLevel.FadeTo(1, Motion.Slow);
                RefeshInfo();
            });
        }).As(nameof(PlayAnimExpPlus));
    }

    protected override void OnEnable()
    {
        foreach (var (type, handler) in subscriptions)
            MessageBus.Instance.Subscribe(type, handler);
        RefeshInfo();
    }

    protected override void OnDisable()
    {
        foreach (var (type, handler) in subscriptions)
            MessageBus.Instance.Unsubscribe(type, handler);
    }
}
