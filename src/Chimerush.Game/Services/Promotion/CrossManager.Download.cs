namespace Chimerush.Game;

// The list's download and the reward owed for an installed app.
public sealed partial class CrossManager
{
    private const double ListStallSeconds = 15;

    public void DownLoadCrossData(string? url) => DownloadCrossCSV(url);

    /// <summary>Fetches the list; only a whole answer with entries replaces the one in use and is saved.</summary>
    public void DownloadCrossCSV(string? url) => Run(DownloadList(url));

    /// <summary>Pays, once, for the app the player went to get when it has since been installed.</summary>
    public void CheckCrossNotReward()
    {
        string package = Preferences.GetString(keyCrossCheckReward);
        if (package.Length == 0 || listCross.Count == 0 || !FireBaseMessInit.Instance.CheckAppInstallation(package))
            return;
        var entry = listCross.FirstOrDefault(app => app.packageName == package);
        AddPackageInstalled(package);
        if (entry is not null)
            ShowRewardInstall(entry);
    }

    /// <summary>Tells the player of the diamonds for an installed app; they are paid when the message is taken.</summary>
    public void ShowRewardInstall(CrossDataModel entry)
    {
        SceneManager.Instance.SetLoadingVisible(false);
        int reward = entry.RubyReward;
        SceneManager.Instance.OpenPopup(Scenes.MessageBoxPopup,
            new MessageBoxDataModel(Text.Of("cross_diamonds_reward", reward, entry.gameName), Text.Of("receive"), () => CloseReward(reward)));
    }

    /// <summary>Pays the reward; the message box has closed itself.</summary>
    public static void CloseReward(int reward) => ProfileHelper.Instance.CurrentDiamond += reward;

    private IEnumerator<Wait> DownloadList(string? url)
    {
        var call = Engine.Current.Web.Get(url);
        double lastProgressAt = Time.Real;
        float progress = 0;
        while (!call.IsDone && Time.Real - lastProgressAt < ListStallSeconds)
        {
            yield return Wait.Seconds(0.1);
            if (call.Progress != progress)
                (progress, lastProgressAt) = (call.Progress, Time.Real);
        }

        if (call is not { IsDone: true, Error: null, Bytes.Length: > 0 })
        {
            call.Abort();
            Log.Info($"The promotion list did not arrive: {call.Error ?? "stalled"}");
            yield break;
        }

        var list = GameManager.ParseCrossData(call.Text);
        if (list is null)
        {
            listCross = [];
            yield break;
        }

        GameManager.Instance.SaveCrossData(list);
    }
}
