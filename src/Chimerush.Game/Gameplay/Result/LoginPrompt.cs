/*
 * Offers the login as one wide button that stays hidden until Show gives it an invitation.
 * StartLoading and StopLoading swap the arrow for the spinner in the same square and switch
 * interaction off and on, so a second tap cannot start another login.
 */
namespace Chimerush.Game;

/// <summary>The invitation to log in to the social network; it waits with a spinner while the login runs.</summary>
public sealed class LoginPrompt : Button
{
    private readonly Label facebookInstruction;
    private readonly Widget contentLoggedIn;
    private readonly Spinner loadingObj;

    public LoginPrompt(Action clicked)
    {
        (Name, Clicked, Height, Surface, Active) = ("result-login", clicked, 120, new Surface(Palette.Card), false);
        Add(Row(gap: Space.Medium,
            Icon(Art.Person, 60, Palette.Blue),
            facebookInstruction = Label(Style.Strong with { Size = 32, MaxLines = 2 }).Named("login-prompt").Growing(),
            Stack(contentLoggedIn = Icon(Art.Forward, 48, Palette.Blue).Centered(), loadingObj = new Spinner(56).Centered().Hidden())
                .Sized(64, 64)).Padded(Space.Huge, 0));
    }

    public bool IsLoading => loadingObj.Active;

    public void Show(Text instruction)
    {
        (facebookInstruction.Text, Active) = (instruction, true);
        // A prompt that is shown again while still loading would otherwise keep its spinner and
        // ignore taps.
        StopLoading();
    }

    public void StartLoading() => (contentLoggedIn.Active, loadingObj.Active, IsInteractive) = (false, true, false);

    public void StopLoading() => (contentLoggedIn.Active, loadingObj.Active, IsInteractive) = (true, false, true);
}
