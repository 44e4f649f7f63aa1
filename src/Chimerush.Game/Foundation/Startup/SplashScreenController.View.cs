/*
 * Builds the splash screen's widget tree once, in the constructor, and keeps references to the
 * parts that the rest of the class shows, hides and animates. The spinner and the failure message
 * with its retry button share one stack of fixed height, and both start hidden. ShowLoading
 * reveals the first, ShowFailure the second, and a click on retry swaps them back.
 */
namespace Chimerush.Game;

public sealed partial class SplashScreenController
{
    private static readonly ParticleStyle RisingNotes = new(Art.Note)
    {
        Rate = 3,
        Life = new(3, 5),
        Size = new(36, 72),
        Speed = new(40, 110),
        Direction = new(255, 285),
        Colors = [Palette.Blue.Faded(0.3f), Palette.Pink.Faded(0.3f), Palette.Soft.Faded(0.25f)],
    };

    // A short line reads at a glance; the full width would run from edge to edge.
    private const float MessageWidth = Space.PopupWidth - (2 * Space.Huge);

    private readonly Picture logo;
    private readonly Label lbMessage;
    private readonly Button retryButton;
    /// <summary>
    /// ShowFailure turns off the spinner but leaves this container active; ShowLoading sets both,
    /// because the container starts hidden.
    /// </summary>
    private readonly Widget loadingContainer;
    private readonly Spinner loadingAnimation;

    public SplashScreenController()
    {
        Add(new Particles(RisingNotes));
        Add(Column(gap: Space.Large,
            Spacer(3),
            Stack(Icon(Art.Glow, 900, Palette.Violet.Faded(0.55f)), logo = Icon(Art.Logo, 380)).Sized(height: 420),
            Label(GameApp.Name, Style.Display.Centered() with { Size = 132 }),
            Label(Text.Of("splash_tagline"), Style.Message),
            Spacer(2),
            Stack(
                loadingContainer = Stack(loadingAnimation = new Spinner()).Hidden(),
                Column(gap: Space.Large,
                    lbMessage = Label(Style.Message with { Color = Palette.White }).Sized(width: MessageWidth).Hidden(),
                    retryButton = Button(Text.Of("retry"), OnRetryButtonClicked, Style.Primary).Sized(width: 520).Hidden()).Centered())
                .Sized(height: 360),
            Spacer()).Padded(Space.Huge));
    }
}
