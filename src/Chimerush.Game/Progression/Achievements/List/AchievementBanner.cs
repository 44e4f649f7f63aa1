/*
 * Announces an achievement on a card with a trophy, then takes it away again. The widget starts
 * inactive; ShowAchievement fills both labels, fades the card in and schedules Hide, which only
 * clears Active, so one instance can serve later announcements.
 */
namespace Chimerush.Game;

/// <summary>A short announcement of an achievement, at the top of its parent.</summary>
public sealed class AchievementBanner : Widget
{
    private const double ShownFor = 2;

    private readonly Label lbTitle;
    private readonly Label lbDescription;

    public AchievementBanner()
    {
        (Active, Anchor, Margin) = (false, Platform.Anchor.TopEdge, Space.Margin);
        Add(Card(Row(gap: Space.Medium,
            Icon(Art.Trophy, 88, Palette.Gold),
            Column(gap: 0, lbTitle = Label(Style.Strong), lbDescription = Label(Style.Caption)).Growing())));
    }

    public void ShowAchievement(Text title, Text description)
    {
        (lbTitle.Text, lbDescription.Text) = (title, description);
        this.FadeIn();
        After(ShownFor, Hide).As(nameof(Hide));
    }

    public void Hide() => Active = false;
}
