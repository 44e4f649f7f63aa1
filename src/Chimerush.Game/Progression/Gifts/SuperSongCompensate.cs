namespace Chimerush.Game;

/// <summary>Thanks a player who owns bonus-song packs with diamonds, once. Leaving it takes the diamonds too.</summary>
public sealed class SuperSongCompensate : SceneController
{
    public const int Compensation = 1000;

    public SuperSongCompensate() => Add(new PopupPanel(Text.Of("compensate_title"), null,
        Stack(Icon(Art.Glow, 480, Palette.Gold.Faded(0.3f)), Icon(Art.Diamond, 200)).Sized(height: 260),
        Message(Text.Of("compensate_message", Text.Number(Compensation))),
        Button(Text.Of("ok"), GetCompensation, Style.Primary).Named("compensate-ok")));

    /// <summary>Opens the popup when the player's profile is owed the diamonds.</summary>
    public static void OfferIfOwed()
    {
        if (ProfileHelper.Instance.SupersongCompensable && SceneManager.Instance.CurrentScene != Scenes.SuperSongCompensate)
            SceneManager.Instance.OpenPopup(Scenes.SuperSongCompensate);
    }

    public override void OnKeyBack() => GetCompensation();

    public void GetCompensation()
    {
        SceneManager.Instance.CloseScene();
        if (ProfileHelper.Instance.SupersongCompensable)
            ProfileHelper.Instance.CompensateSupersong(Compensation);
    }
}
