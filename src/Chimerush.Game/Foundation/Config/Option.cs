/*
 * Keeps the choice as a preference where only 1 means HD, and saves it on every change.
 */
namespace Chimerush.Game;

/// <summary>The graphics option.</summary>
public sealed class Option
{
    public bool HDGraphicOn
    {
        get => Engine.Current.Preferences.GetInt(nameof(HDGraphicOn)) == 1;
        set
        {
            Engine.Current.Preferences.SetInt(nameof(HDGraphicOn), value ? 1 : 0);
            Engine.Current.Preferences.Save();
        }
    }
}
