namespace Chimerush.Game;

/// <summary>Payment for a style or a mode.</summary>
public static class StylePrice
{
    /// <summary>Takes the diamonds when the player has them; otherwise says that there are too few, and takes nothing.</summary>
    public static bool TryPay(int diamonds)
    {
        var profile = ProfileHelper.Instance;
        if (profile.CurrentDiamond < diamonds)
        {
            Toast.Show(Text.Of("not_enough_diamonds"));
            return false;
        }

        profile.SpendDiamonds(diamonds);
        return true;
    }
}
