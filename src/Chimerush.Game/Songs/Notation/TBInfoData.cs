namespace Chimerush.Game;

/// <summary>The chapters of a JSON chart, ready to be turned into notes.</summary>
public sealed class TBInfoData
{
    public readonly List<TBTrackData> listTrack = [];

    public TBTrackData AddTrackData(string[] instrumentType, string[] instumentContent, int coff)
    {
        var track = new TBTrackData(instrumentType, instumentContent, coff);
        listTrack.Add(track);
        return track;
    }
}
