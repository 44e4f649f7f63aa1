using System.Globalization;

namespace Chimerush.Game;

/// <summary>The first screen: it shows that the game is loading, or what went wrong and a way to try again.</summary>
public sealed partial class SplashScreenController : SceneController
{
    private const float durationFadeIn = 0.5f;
    private const float durationFadeOut = 0.25f;
    private const double StartDelay = 0.01;
    private const double OnBoardingDelay = 0.5;

    public override void OnEnableFS()
    {
        retryButton.Active = false;
        logo.Pop(from: 0.8f);
        After(StartDelay, () => GameInitializer.Instance.StartInitData(this));
    }

    public void Initialize() => lbMessage.Active = retryButton.Active = false;

    public void ShowLoading() => loadingContainer.Active = loadingAnimation.Active = true;

    /// <summary>Shows the message and the retry button in place of the loading animation.</summary>
    public void ShowFailure(Text message)
    {
        lbMessage.Text = message;
        lbMessage.FadeIn(durationFadeIn);
        retryButton.FadeIn(durationFadeIn);
        loadingAnimation.Active = false;
    }

    /// <summary>Leaves the splash screen, by way of the update prompt if the configuration asks for it.</summary>
    public void EnterGame()
    {
        if (GameManager.Instance.GameConfigs.updatePrompt is UpdatePopup.Optional or UpdatePopup.Mandatory)
        {
            loadingAnimation.Active = false;
            SceneManager.Instance.OpenPopup(Scenes.UpdatePopup, (Action)StartGame);
        }
        else
        {
            StartGame();
        }
    }

    private void StartGame()
    {
        var preferences = Engine.Current.Preferences;
        var scenes = SceneManager.Instance;
        scenes.LoadMenu();
        if (!preferences.HasKey(GameConsts.OnBoarding))
        {
            preferences.SetString(GameConsts.FIRST_DATE, Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            preferences.SetInt(GameConsts.OnBoarding, 1);
            After(OnBoardingDelay, () => scenes.OpenScene(Scenes.OnBoarding, playAnm: false));
        }
        else
        {
            scenes.OpenScene(Scenes.HomeUI, GroupHomeSceneType.Home, playAnm: false);
        }
    }

    private void OnRetryButtonClicked()
    {
        lbMessage.FadeOut(durationFadeOut);
        retryButton.Active = false;
        ShowLoading();
        GameInitializer.Instance.RetryLastInitialization();
    }
}
