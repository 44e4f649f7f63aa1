/*
 * Shows a chart position as a trophy for the first three places or a number for the rest, with an
 * arrow and the count of places moved below it. Setting a song as Model redraws all of it, even
 * when the song is the same one.
 */
using System.Globalization;

namespace Chimerush.Game;

/// <summary>A song's position in the charts, and how it has moved.</summary>
public sealed class ChartItemView : Column
{
    private static readonly SKColor[] Medals = [new(0xFFFFD43B), new(0xFFD5DCF2), new(0xFFF0975A)];

    private readonly Picture IconRank, BgVariation;
    private readonly Label lbRank, lbVariation;
    private readonly Row movement;

    public ChartItemView() : base(gap: 2)
    {
        (Width, Margin) = (104, new Insets(Right: -Space.Tiny));
        Add(Stack(IconRank = Icon(Art.Trophy, 60), lbRank = Label(Style.Figure.Centered())).Sized(height: 64));
        movement = Add(Row(gap: 4,
            BgVariation = Icon(null, 22),
            lbVariation = Label(new TextStyle(Space.SmallestText, FontWeight.Heavy, Palette.White))).Justified().Sized(height: 36));
    }

    public SongDataModel? Model
    {
        get;
        set
        {
            field = value;
            RefreshChartView();
        }
    }

    public void RefreshChartView()
    {
        if (Model is not { } song)
            return;

        IconRank.Active = song.chart >= 1 && song.chart <= Medals.Length;
        // Places from 4 on get the default colour here, which has no effect while the trophy is
        // hidden.
        IconRank.Tint = Medals.ElementAtOrDefault(song.chart - 1);
        lbRank.Active = !IconRank.Active;
        lbRank.Text = Text.Number(song.chart);

        // Null, or text that is not a whole number, counts as new and leaves places at 0. "-3"
        // gives a red down arrow with 3; "0" hides the whole movement row.
        bool isNew = !int.TryParse(song.variation, CultureInfo.InvariantCulture, out int places);
        BgVariation.Active = places != 0;
        BgVariation.Drawing = places > 0 ? HomeArt.Up : HomeArt.Down;
        movement.Active = isNew || places != 0;
        // The cast keeps Math.Abs from throwing on int.MinValue.
        lbVariation.Text = isNew ? Text.Of("song_new") : Text.Number(Math.Abs((long)places));
        lbVariation.Color = BgVariation.Tint = isNew ? Palette.Blue : places > 0 ? Palette.Green : Palette.Red;
    }
}
