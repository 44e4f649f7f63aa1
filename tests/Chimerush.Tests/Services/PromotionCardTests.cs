/*
 * Follows the promotion cards through the song list, the settings and the list of more games. Four
 * records are put into the game configuration, the card in the settings is tapped until each
 * fitting record was clicked, and the screens are then opened again. This shows that clicked
 * records leave the cards but stay in the list.
 */
using SkiaSharp;

namespace Chimerush.Tests;

/// <summary>The promotion cards of the game configuration, and the list of all of them under "More games".</summary>
public sealed class PromotionCardTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AClickedCardGivesWayToAnotherUntilNoneIsLeftWhileTheListKeepsThemAll()
    {
        using var game = TestGame.AtHome();
        string picture = server.Serve("/card.png", PromotedApps.Png(SKColors.Gold));
        // Only the first two records have both a title and a web link, so the settings card
        // changes between them. The third has no title and appears just as a tile, and the file
        // link is not used at all.
        game.Manager.GameConfigs.crossPromotionStore =
        [
            Record(picture, "https://example.org/alpha", "promo_alpha", "settings_more_games"),
            Record(picture, "https://example.org/beta", "promo_beta", "settings_more_games"),
            Record(picture, "https://example.org/tile-only", "promo_tile"),
            Record(picture, "file:///etc/passwd", "promo_file", "settings_more_games"),
        ];

        game.Manager.GameConfigs.indexNativeAds = [2, 7];
        game.Open("tab-songs").Wait(1).Photograph("songs-promotion-card");
        Assert.True(game.Shows("promotion-card"));

        game.Open("settings");
        var card = game.Find<ItemCrossPromotionSongList>("promotion-card");
        string first = card.link;
        game.Tap(card).Frame();
        string second = card.link;
        Assert.NotEqual(first, second);
        Assert.Contains(Text.Of("settings_more_games").ToString(), card.Words());

        // With every card clicked, the last one keeps what it shows until the cards are drawn again.
        game.Tap(card).Frame();
        Assert.Equal(second, card.link);
        Assert.Equal([new Uri(first), new Uri(second)], game.Device.Opened);
        Assert.Equal((1, 1), (game.Events("promo_alpha").Count, game.Events("promo_beta").Count));
        // Clicked links are stored in the order of the clicks, separated by commas.
        Assert.Equal($"{first},{second}", game.Preferences.GetString(CrossPromotionsManager.ClickedKey));

        // Leaving and opening the tab again draws the cards anew. With both links clicked there is
        // nothing left to show.
        game.Back().Settle().Open("tab-songs");
        Assert.False(game.Shows("promotion-card"));
        game.Open("settings").Open("more-games");
        // Three of the four records make tiles, the two clicked ones among them.
        Assert.Equal(3, game.Shown<ItemCrossPromotion>().Count(tile => tile.Name == "promotion-tile"));
    }

    /// <summary>
    /// Joins the fields with "#" in the order the game reads them. Without a title the last field
    /// is left out together with its separator, so the record is one field shorter and not blank at
    /// the end.
    /// </summary>
    private static string Record(string picture, string link, string analyticsEvent, string? title = null) =>
        $"{picture}#{picture}#{link}#https://example.org/other#{analyticsEvent}" + (title is null ? "" : "#" + title);
}
