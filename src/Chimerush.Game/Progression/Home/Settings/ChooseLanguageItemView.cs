namespace Chimerush.Game;

/// <summary>One language of the chooser: its flag, and its name in its own words over the name that the table knows it by.</summary>
public sealed class ChooseLanguageItemView : Button
{
    private readonly Picture flagIcon, selected;
    private readonly Label lbOwnName, lbLanguage;
    private string language = "";

    public ChooseLanguageItemView()
    {
        (Height, Padding, Clicked) = (124, new Insets(Left: 20, Right: Space.Small), ChooseLanguageClick);
        Add(Row(gap: 18,
            flagIcon = Picture(null).Sized(78, 52),
            Column(gap: -2,
                lbOwnName = Label(Style.Strong with { Size = 34 }),
                lbLanguage = Label(Style.Caption with { Size = Space.SmallestText })).Growing(),
            selected = Icon(Art.Check, 36, Palette.Blue)));
    }

    /// <param name="flag">The name of a built-in flag, or the address of a picture.</param>
    public void InitUI(string current, string language, string flag)
    {
        (this.language, Name) = (language, "language-" + language.ToLowerInvariant());
        lbLanguage.Text = language;
        lbOwnName.Text = Engine.Current.Localization.Find("language_own_name", language) ?? language;
        lbLanguage.Active = lbOwnName.ShownText != language;
        Refesh(current);

        flagIcon.Drawing = Flags.Find(flag);
        if (flag.Contains("http", StringComparison.Ordinal))
        {
            AssetDownloader.Instance.DownloadAndCacheAsset(flag, version: 0, progress: null,
                error => Log.Error("Error download img pack: " + error),
                call => flagIcon.Drawing = Drawing.FromImage(call.Bytes), Drawing.LargestImageFile);
        }
    }

    public void Refesh(string current)
    {
        selected.Active = language.Equals(current, StringComparison.OrdinalIgnoreCase);
        Surface = new Surface(Palette.Raised, Space.Medium, Palette.Blue, BorderWidth: selected.Active ? 4 : 0);
    }

    public void ChooseLanguageClick()
    {
        Engine.Current.Localization.Language = language;
        MessageBus.Annouce(new Message(MessageBusType.LanguageChanged, language));
    }
}
