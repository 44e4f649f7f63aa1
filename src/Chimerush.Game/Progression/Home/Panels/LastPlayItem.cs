namespace Chimerush.Game;

/// <summary>A song as a turning record, whose label changes between the song's cover and the game's own.</summary>
public sealed class LastPlayItem : Picture
{
    private const double TurnSeconds = 9;
    private const double LabelSeconds = 6;
    private const float Diameter = 380;
    private const float LabelDiameter = 172;

    private readonly Widget label;
    private readonly Picture imgCDCover, tweenImg2;

    public LastPlayItem() : base(HomeArt.Disc)
    {
        (Width, Height) = (Diameter, Diameter);
        label = Add(Stack(imgCDCover = Picture(null), tweenImg2 = Picture(HomeArt.DiscLabel)).Sized(LabelDiameter, LabelDiameter));
        (label.Clips, label.Surface) = (true, new Surface(SKColors.Transparent, Space.Pill));
    }

    public SongDataModel? Model
    {
        get;
        set => (field, imgCDCover.Drawing) = (value, value is null ? null : SongCovers.Of(value));
    }

    protected override void OnEnable()
    {
        tweenImg2.Opacity = 1;
        Tween(TurnSeconds, t => label.Rotation = 360 * t, Ease.Linear).Loop();
        Run(AlternateLabels());
    }

    private IEnumerator<Wait> AlternateLabels()
    {
        for (bool showsCover = true; ; showsCover = !showsCover)
        {
            yield return Wait.Seconds(LabelSeconds);
            tweenImg2.FadeTo(showsCover && Model is not null ? 0 : 1, 2 * Motion.Slow);
        }
    }
}
