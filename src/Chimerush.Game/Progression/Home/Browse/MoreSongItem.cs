/*
 * Shows a category's title and song count on a painted plate, and opens the shared MoreSongList
 * with that category's songs when tapped. The key decides everything: setMoreSongLocalize derives
 * the name, title and plate from it, and songData finds the list, with PremiumKey treated apart
 * from the catalog's categories.
 */
namespace Chimerush.Game;

/// <summary>A category's tile; it slides in the list of all its songs.</summary>
public sealed class MoreSongItem : Button
{
    /// <summary>Stands in for a category's key on the tile of the songs that cost diamonds.</summary>
    public const string PremiumKey = "songs_premium";

    private const float TileWidth = 496;
    private const float TileHeight = 156;

    /// <summary>
    /// Zip pairs by position, so the looks follow the order of SongCategories.All with the premium
    /// tile last, at 8. It stops at the shorter side: a category added without a look gets no plate
    /// of its own.
    /// </summary>
    private static readonly Dictionary<string, Drawing> Plates = SongCategories.All.Append(PremiumKey)
        .Zip([0, 9, 1, 7, 4, 3, 2, 8])
        .ToDictionary(tile => tile.First, tile => Plate(tile.First, tile.Second));

    private readonly MoreSongList slideIn;
    private readonly Picture plate;
    private readonly Label local, numSong;
    private string key = "";

    public MoreSongItem(string key, MoreSongList slideIn)
    {
        this.slideIn = slideIn;
        (Height, Clicked) = (TileHeight, moreSongOnClick);
        plate = Add(Picture(null, PictureFit.Stretch));
        Add(Column(gap: 0,
            local = Label(Style.Figure with { Size = 40 }),
            numSong = Label(Style.Caption with { Color = Palette.White, Weight = FontWeight.Bold }))
            .At(Platform.Anchor.Middle).Padded(new Insets(Space.Large, 0, 140, 0)));
        // Comes last because it writes to the plate and label made above.
        setMoreSongLocalize(key);
    }

    /// <summary>Null when the key names no list.</summary>
    public List<SongDataModel>? songData() =>
        key == PremiumKey ? GameManager.Instance.StoreData.listPremiumSongs : GameManager.Instance.StoreData.SongsIn(key);

    /// <summary>
    /// The name uses one part of the key: "1. Popular usuk" gives more-1, "songs_premium" gives
    /// more-premium.
    /// </summary>
    public void setMoreSongLocalize(string key)
    {
        (this.key, Name) = (key, "more-" + key.Split('.', '_')[key == PremiumKey ? 1 : 0]);
        local.Text = SongCategories.Title(key);
        plate.Drawing = Plates.GetValueOrDefault(key, Plates[SongCategories.Another]);
    }

    public void setNumSong(int n) => numSong.Text = $"({Text.Number(n)})";

    public void moreSongOnClick()
    {
        AnalyticsHelper.Instance.LogMoreSong();
        slideIn.Open(SongCategories.Title(key), key == PremiumKey ? SongListType.Premium : SongListType.Normal, songData());
    }

    /// <summary>
    /// Counted at each enabling; a key without a list shows 0.
    /// </summary>
    protected override void OnEnable() => setNumSong(songData()?.Count ?? 0);

    private static Drawing Plate(string key, int look) => new(TileWidth, TileHeight, painter =>
    {
        var plate = SKRect.Create(TileWidth, TileHeight);
        painter.Canvas.ClipRoundRect(new SKRoundRect(plate, Space.Corner), antialias: true);
        painter.Rect(plate, SongCovers.Gradient(look, TileWidth * 1.2f, TileHeight));
        painter.Rect(plate, Brush.Linear(0, 0, TileWidth, 0, Palette.Night.Faded(0.25f), Palette.Night.Faded(0)));
        painter.Circle(420, 90, 110, Palette.White.Faded(0.14f));
        // Turns about the emblem's centre (368 + 48, 32 + 48), and after the rest is painted, so
        // only the emblem tilts.
        painter.Canvas.RotateDegrees(10, 416, 80);
        painter.Draw(key == PremiumKey ? HomeArt.Gem : SongCovers.MotifsOf(key)[0], SKRect.Create(368, 32, 96, 96));
    });
}
