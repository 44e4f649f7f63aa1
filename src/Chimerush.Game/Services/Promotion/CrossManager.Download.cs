namespace Chimerush.Game;

// The list's download and the reward owed for an installed app.
public sealed partial class CrossManager
{
    private const double ListStallSeconds = 15;

    // Bytes of the largest list that is downloaded: far more than its entries need.
    private const int LargestList = 256 << 10;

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
    public static void CloseReward(int reward) => ProfileHelper.Instance.AddDiamonds(reward);

    private IEnumerator<Wait> DownloadList(string? url)
    {
        var call = Engine.Current.Web.Get(url, LargestList);
        string? error = null;
        yield return Wait.For(Run(call.WhileMoving(ListStallSeconds, failure => error = failure)));
        if (error is not null || call.Bytes.Length == 0)
        {
            Log.Info($"The promotion list did not arrive: {error ?? "empty"}");
            yield break;
        }

        if (GameManager.ParseCrossData(call.Text) is { } list)
            GameManager.Instance.SaveCrossData(list);
        else
            listCross = [];
    }
}
