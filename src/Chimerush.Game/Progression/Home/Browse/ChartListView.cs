/*
 * Puts a heading with the chart date over a SongListView of the chart songs; the date is read from
 * the game configs again whenever the view is enabled.
 */
namespace Chimerush.Game;

/// <summary>The charts and their date.</summary>
public sealed class ChartListView : Column
{
    private readonly Label lbChartDate;

    public ChartListView() : base(Space.Tiny)
    {
        Add(Row(
            Label(Text.Of("songs_top_chart"), Style.Heading).Growing(),
            lbChartDate = Label(Style.Caption)).Padded(Space.Margin + Space.Small, Space.Tiny));
        Add(new SongListView(SongListType.Chart).Growing());
    }

    protected override void OnEnable() => lbChartDate.Text = GameManager.Instance.GameConfigs.chartDate;
}
