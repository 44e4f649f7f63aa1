/*
 * Asks for confirmation before quitting and shows tomorrow's diamonds and lives as a reason to
 * return. Each time it is enabled it copies the amounts DailyRewardManager worked out at its last
 * reload and shows the promotions again; staying closes the scene, quitting ends the game.
 */
namespace Chimerush.Game;

/// <summary>Asks before the game quits, and tells what tomorrow's login prize holds.</summary>
public sealed class ExitPopup : SceneController
{
    private readonly Label diamondsText;
    private readonly Label livesText;
    private readonly Widget lives;
    /// <summary>
    /// Made once with the popup and placed in its panel; OnEnableFS calls Show on this same object
    /// each time.
    /// </summary>
    private readonly CrossExitManager promotions = new();

    public ExitPopup() => Add(new PopupPanel(Text.Of("exit_title"), Stay,
        Message(Text.Of("exit_tomorrow")),
        Row(gap: Space.Huge,
            Row(gap: Space.Small, Icon(Art.Diamond, 96), diamondsText = Label(Style.Headline).Named("tomorrow-diamonds")),
            lives = Row(gap: Space.Small, Icon(Art.Heart, 96, Palette.Pink), livesText = Label(Style.Headline).Named("tomorrow-lives")))
            .Justified().Padded(Space.Medium).Filled(Palette.Night),
        promotions,
        Button(Text.Of("exit_stay"), Stay, Style.Primary).Named("stay"),
        Button(Text.Of("exit_quit"), Exit, Style.Quiet).Named("quit")));

    public override void OnEnableFS()
    {
        var daily = DailyRewardManager.Instance;
        diamondsText.Text = FormattableString.Invariant($"+{daily.DiamondsTomorrow}");
        // Hides heart and number together when tomorrow brings no lives, so "+0" is not seen
        // there; the diamonds have no such check.
        lives.Active = daily.LivesTomorrow > 0;
        livesText.Text = FormattableString.Invariant($"+{daily.LivesTomorrow}");
        promotions.Show();
    }

    public void Exit() => Engine.Current.Quit();

    public void Stay() => SceneManager.Instance.CloseScene();
}
