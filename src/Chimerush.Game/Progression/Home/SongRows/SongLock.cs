namespace Chimerush.Game;

/// <summary>The one thing that a song's row offers.</summary>
public enum SongOffer
{
    Play,
    LevelGate,
    StarGate,
    Diamonds,
    Video,

    /// <summary>A free song whose level is out of reach without being a gate.</summary>
    None,
}

/// <summary>What stands between a player and a song.</summary>
/// <param name="IsLocked">A locked row shows no record. A star gate alone does not lock a free song.</param>
public readonly record struct SongLock(SongOffer Offer, bool IsLocked, bool IsLevelShort, bool CanBeFavorite)
{
    private const int LowestLevelGate = 2;

    /// <summary>A gate that has been reached opens the song whatever its price.</summary>
    public static SongLock Of(SongDataModel song, int level, int totalStars, bool isBought)
    {
        int price = song.pricePrimary;
        bool isLevelShort = level < song.LvToUnlock;
        bool isLocked = isLevelShort || (price != 0 && !isBought);
        var offer =
            song.LvToUnlock >= LowestLevelGate ? (isLevelShort ? SongOffer.LevelGate : SongOffer.Play)
            : song.StarToUnLock > 0 ? (song.StarToUnLock > totalStars ? SongOffer.StarGate : SongOffer.Play)
            : !isLocked ? SongOffer.Play
            : price switch { > 0 => SongOffer.Diamonds, < 0 => SongOffer.Video, _ => SongOffer.None };
        isLocked &= offer != SongOffer.Play;
        return new SongLock(offer, isLocked, isLevelShort, CanBeFavorite: isLocked ? price < 0 : offer == SongOffer.Play);
    }

    /// <summary>The song as the present player finds it.</summary>
    public static SongLock Of(SongDataModel song) =>
        Of(song, ProfileHelper.Instance.GetUserLevel(), ProfileHelper.Instance.TotalStars, SongManager.Instance.IsBought(song));
}
