/*
 * Covers the stage with a spinner and takes the pointer while active; showing it again meanwhile
 * changes neither opacity nor delay.
 */
namespace Chimerush.Platform;

internal sealed class LoadingCover : Widget
{
    public LoadingCover() : base(new Spinner(120)) => (Name, TakesPointer, Active) = ("Loading", true, false);

    public void Show(float opacity, double delay)
    {
        if (Active)
            return;
        Surface = new Surface(SKColors.Black.Faded(opacity), Corner: 0);
        this.FadeIn().Delay(delay);
    }
}
