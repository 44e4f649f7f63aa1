namespace Chimerush.Game;

// The developer panel's object, which the hidden gate shows and hides.
public sealed partial class SceneManager
{
    public static GMTool? gmCommand => GMTool.Instance;

    public void ShowGmCommand() => gmCommand?.Active = true;

    public void HideGmCommand() => gmCommand?.Active = false;
}
