namespace Chimerush.Game;

/// <summary>Offers the languages of the game configuration, and remembers the one chosen.</summary>
public sealed class ChooseLanguagePopUp : SceneController
{
    private readonly List<ChooseLanguageItemView> listLanguage = [];
    private readonly Grid contan = Grid(2, Space.Small);

    public ChooseLanguagePopUp() => Add(new PopupPanel(Text.Of("settings_language"), ClosePopUp, Scroll(contan)));

    public void ClosePopUp() => CloseSelf();

    protected override void OnEnable()
    {
        MessageBus.Instance.Subscribe(MessageBusType.LanguageChanged, OnLanguageChanged);
        var entries = GameManager.Instance.GameConfigs.localizeConfig;
        Log.Error($"languages {entries.Count}");
        foreach (var (index, parts) in entries.Select(entry => entry.Split('#')).Where(parts => parts.Length >= 2).Index())
        {
            if (index == listLanguage.Count)
                listLanguage.Add(contan.Add(new ChooseLanguageItemView()));
            listLanguage[index].InitUI(Engine.Current.Localization.Language, parts[0], parts[1]);
        }
    }

    protected override void OnDisable() => MessageBus.Instance.Unsubscribe(MessageBusType.LanguageChanged, OnLanguageChanged);

    private void OnLanguageChanged(Message message)
    {
        if (message.data is not string language)
            return;
        listLanguage.ForEach(row => row.Refesh(language));
        Engine.Current.Preferences.SetString(GameConsts.CACHE_LANGUAGE, language);
        Engine.Current.Preferences.Save();
        AnalyticsHelper.Instance.LogClickItem("Change language " + language);
    }
}
