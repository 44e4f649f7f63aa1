/*
 * Fills a grid with one tile per usable record of the configuration when the popup is first
 * enabled, and shows a message in its place when no record gave a tile.
 */
namespace Chimerush.Game;

/// <summary>The other games of the configuration, each a tile that opens its store page; clicked ones stay listed.</summary>
public sealed class CrossPromotionPopup : SceneController
{
    private readonly Column grid;
    private readonly Label empty;
    private bool isFilled;

    public CrossPromotionPopup() => Add(new PopupPanel(Text.Of("settings_more_games"), OnClickClose,
        Scroll(grid = Column(gap: Space.Medium)).Sized(height: 1100),
        empty = Message(Text.Of("cross_promotion_empty")).Hidden()));

    public override void OnEnableFS()
    {
        // The tiles outlive a closing of the popup, so a second enabling must not add them again.
        if (isFilled)
            return;
        isFilled = true;
        foreach (string record in GameManager.Instance.GameConfigs.crossPromotionStore)
        {
            var tile = new ItemCrossPromotion().Named("promotion-tile");
            // A record that Init refuses gives no tile and so does not count against the empty
            // message.
            if (tile.Init(record))
                grid.Add(tile);
        }

        empty.Active = grid.Children.Count == 0;
    }

    public void OnClickClose() => CloseSelf();
}
