namespace Chimerush.Game;

/// <summary>A survey with three answers in a strip; the dots below it show which one is in the middle.</summary>
public sealed partial class NewDesignUICRPopUp : SceneController
{
    /// <summary>The screen stack's name of the survey. Nothing in the game opens it yet.</summary>
    public const string Scene = nameof(NewDesignUICRPopUp);

    public void YesTap() => Answer("YES");

    public void SosoTap() => Answer("SOSO");

    public void NoTap() => Answer("NO");

    public void ClosePopUp() => SceneManager.Instance.CloseScene();

    protected override void OnStart()
    {
        centerChild.Centered += MarkAnswer;
        centerChild.CenterOn(listToggle.Length / 2, animated: false);
    }

    private void MarkAnswer(int centred)
    {
        for (int i = 0; i < listToggle.Length; i++)
            listToggle[i].Filled(i == centred ? Palette.Blue : Palette.Raised, Space.Pill);
    }

    private void Answer(string answer)
    {
        AnalyticsHelper.Instance.LogSurvey(answer);
        Log.Error("AnalyticsParse 47 NewDesignUICRPopUp");
        ClosePopUp();
    }
}
