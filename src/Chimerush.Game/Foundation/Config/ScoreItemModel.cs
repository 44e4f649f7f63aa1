namespace Chimerush.Game;

/// <summary>One song's best results.</summary>
public sealed class ScoreItemModel
{
    public int highestScore;
    public int highestStar;
    public int highestCrown;

    /// <summary>The song's <see cref="SongDataModel.storeID"/>.</summary>
    public string itemName = "";
}
