/*
 * Builds the song-vote panel: the ranking, the player's own votes and four overlays for input,
 * question, warning and waiting. The constructor fills the fields through which the panel is later
 * updated, and overlays are switched by their Active flag. AskYesNo and ShowWarning are the ways
 * to put a text before the player.
 */
namespace Chimerush.Game;

public sealed partial class SuggestSongManager
{
    private readonly TextInput inputSong;
    private readonly List<Label> listSongName = [], listVote = [];
    private readonly Label Loading, yesNoText, warningText;
    private readonly Widget popUpYesNo, popUpWarning, popUpInputSong, popUpWatting;
    private readonly Column gridMyVote;
    /// <summary>
    /// What the yes button does for the question now shown. The button looks it up at each click,
    /// so one overlay serves different questions.
    /// </summary>
    private Action? onYes;

    public SuggestSongManager()
    {
        var rows = Column(gap: Space.Tiny);
        for (int i = 0; i < TopCount; i++)
        {
            // Both lists grow together, so index i names the same row in each; the rank shown is i
            // + 1.
            var song = Label(Style.Body).Named($"vote-song-{i}").Growing();
            var count = Label(Style.Strong with { Color = Palette.Gold }).Named($"vote-count-{i}");
            listSongName.Add(song);
            listVote.Add(count);
            rows.Add(Row(gap: Space.Medium, Label(Text.Number(i + 1), Style.Caption).Sized(width: 48), song, count).Sized(height: 60));
        }

        Add(Column(gap: Space.Large,
            Title(Text.Of("vote_title")).Padded(SuggestSongAnimation.CloseClearance, 0).Named("vote-title"),
            Column(gap: Space.Small,
                Label(Text.Of("vote_top"), Style.Heading),
                Loading = Label(Text.Of("vote_loading"), Style.Caption).Named("vote-loading"),
                rows).Padded(Space.Large, Space.Medium).Filled(Palette.Card),
            Column(gap: Space.Small,
                Label(Text.Of("vote_mine"), Style.Heading),
                Scroll(gridMyVote = Column(gap: Space.Tiny)).Sized(height: 220)).Padded(Space.Large, Space.Medium).Filled(Palette.Card),
            Button(Text.Of("vote_propose"), openInputSong, Style.Primary).Named("vote-open")).Padded(Space.Margin, Space.Large));

        // Later children cover earlier ones, so the order matters: a question lies over the input,
        // a warning over both, and the waiting spinner over them all.
        popUpInputSong = Add(Overlay(
            Title(Text.Of("vote_propose")),
            inputSong = new TextInput(Text.Of("vote_input_hint")).Named("vote-input"),
            Row(gap: Space.Medium,
                Button(Text.Of("cancel"), closeInputSong).Named("vote-close").Growing(),
                Button(Text.Of("vote_find"), FindSongClicked, Style.Primary).Named("vote-find").Growing())));
        popUpYesNo = Add(Overlay(
            yesNoText = Message("").Named("vote-question"),
            Row(gap: Space.Medium,
                Button(Text.Of("cancel"), btnNoOnClicked).Named("vote-no").Growing(),
                Button(Text.Of("ok"), () => onYes?.Invoke(), Style.Primary).Named("vote-yes").Growing())));
        popUpWarning = Add(Overlay(
            warningText = Message("").Named("vote-warning"),
            Button(Text.Of("ok"), btnNoOnClicked, Style.Primary).Named("vote-ok")));
        popUpWatting = Add(Stack(new Spinner().Sized(120, 120).Centered()).Filled(Palette.Night.Faded(0.6f), 0).With(w => w.TakesPointer = true));
    }

    /// <summary>
    /// Dims the whole panel behind a centred box and takes the pointer, so that taps beside the box
    /// do not reach the controls below.
    /// </summary>
    private static Widget Overlay(params ReadOnlySpan<Widget> content) =>
        Stack(Column(gap: Space.Large, content).Padded(Space.Huge).Filled(Palette.Raised).Sized(width: Space.PopupWidth).Centered())
            .Filled(Palette.Night.Faded(0.7f), 0).With(w => w.TakesPointer = true);

    private static Widget MyVoteItem(string song) =>
        Row(gap: Space.Medium, Icon(Art.Check, 40, Palette.Green), Label(song, Style.Body).Growing()).Sized(height: 60);

    /// <summary>
    /// The text and the action are replaced before the overlay appears, so a click cannot run the
    /// previous question's action.
    /// </summary>
    private void AskYesNo(Text question, Action yes)
    {
        (yesNoText.Text, onYes, popUpYesNo.Active) = (question, yes, true);
    }

    private void ShowWarning(Text warning)
    {
        // The waiting overlay lies above the warning and takes the pointer; left active, it would
        // cover the OK button.
        popUpWatting.Active = false;
        (warningText.Text, popUpWarning.Active) = (warning, true);
    }
}
