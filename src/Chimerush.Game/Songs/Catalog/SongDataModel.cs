using MessagePack;

namespace Chimerush.Game;

public enum SongItemType
{
    Normal = 0,
    Hot = 1,
    New = 2,
}

/// <summary>One row of the song catalog. It is also written inside compiled charts, so the fields are part of that format.</summary>
[MessagePackObject(keyAsPropertyName: true)]
public sealed class SongDataModel
{
    public int ID;

    /// <summary>The title, and the name of the song's JSON chart.</summary>
    public string name = "";
    public string author = "";

    /// <summary>The address of the song's MIDI file.</summary>
    public string songURL = "";

    /// <summary>The song's key in records, lists and caches.</summary>
    public string storeID = "";

    /// <summary>Compiled charts and caches of another version are out of date.</summary>
    public int version;

    /// <summary>0: free. Above 0: its price in diamonds. Below 0: a rewarded video unlocks that many plays.</summary>
    public int pricePrimary;
    public int starsToUnlock;

    /// <summary>The user level from which a free song can be played.</summary>
    public int LvToUnlock;

    /// <summary>The tempo beyond which a run gets no faster.</summary>
    public float maxBPM;
    public int tickPerTile;
    public float speedModifier;
    public float battleSpeedFactor = 1;

    /// <summary>Null when the song uses the default speeds.</summary>
    public List<float>? speedPerStar;
    public SongItemType type;

    /// <summary>Above 0: the song is played from its JSON chart, and this is the chart's type.</summary>
    public int isTambrel;
    public string category = "";
    public int isHeadCategory;

    /// <summary>Above 0: the star total that unlocks the song.</summary>
    public int StarToUnLock;

    /// <summary>The instrument that the song imposes.</summary>
    public string instrument = "";

    /// <summary>Above 0: the theme that the song imposes.</summary>
    public int theme;

    /// <summary>The position in the charts; 0 for none.</summary>
    public int chart;

    /// <summary>The movement in the charts.</summary>
    public string variation = "";
    public string album = "";
}
