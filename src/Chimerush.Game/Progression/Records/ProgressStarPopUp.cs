/*
 * Fills the popup from the profile's star total and the next unlock held in Static, which must be
 * set before OnEnableFS runs.
 */
namespace Chimerush.Game;

/// <summary>Shows the star total against the total at which the next song unlocks.</summary>
public sealed partial class ProgressStarPopUp : SceneController
{
    private const int NoSongLeft = -1;

    public override void OnEnableFS()
    {
        int stars = ProfileHelper.Instance.TotalStars;
        bool isFull = Static.nextStar == NoSongLeft;
        lbHeaderStar.Text = Text.Number(stars);
        lbHeaderProgress.Text = isFull ? "Full" : $"{stars}/{Static.nextStar}";
        lbNextSongName.Text = Static.nextSongNameUnlockByStar;
        lbHint.Text = Text.Of(isFull ? "stars_all_unlocked" : "stars_hint");
        itemReward.Active = !isFull;
        // Dividing only by a positive target avoids a division by zero; 12 stars of 20 give 0.6,
        // and a full bar needs no target.
        if (isFull || Static.nextStar > 0)
            sliderProGress.Value = isFull ? 1 : (float)stars / Static.nextStar;
    }

    public void Close() => SceneManager.Instance.CloseScene();
}
