namespace Chimerush.Game;

/// <summary>The first screen: it shows that the game is loading, or what went wrong and a way to try again.</summary>
public sealed partial class SplashScreenController : SceneController
{
    private const float durationFadeIn = 0.5f;
    private const float durationFadeOut = 0.25f;

    public override void OnEnableFS()
    {
        retryButton.Active = false;
        logo.Pop(from: 0.8f);
        ShowLoading();
    }

    public void ShowLoading() => loadingContainer.Active = loadingAnimation.Active = true;

    public void ShowMessage(Text message)
    {
        lbMessage.Text = message;
        lbMessage.FadeIn(durationFadeIn);
        loadingAnimation.Active = false;
    }

    public void ShowRetryButton() => retryButton.FadeIn(durationFadeIn);

    private void OnRetryButtonClicked()
    {
        lbMessage.FadeOut(durationFadeOut);
        retryButton.Active = false;
        ShowLoading();
    }
}
