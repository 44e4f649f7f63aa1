namespace Chimerush.Game;

/// <summary>One chapter of a JSON chart. Semicolons divide a score into lines, commas a line into tokens.</summary>
/// <param name="instrumentType">The instrument of each score.</param>
/// <param name="instumentContent">The normalised scores; the first is the tile track.</param>
/// <param name="coff">The multiplier of every length: 1 or 2.</param>
public sealed class TBTrackData(string[] instrumentType, string[] instumentContent, int coff)
{
    /// <summary>Lays the chapter out from the unit position <paramref name="startIndex"/>; returns where the next one starts.</summary>
    /// <param name="typeQV">The chart type. Except in types 3 and 4, each line starts together with the tile track's.</param>
    public int ConvertTrackToNote(TBConvertData convertData, int startIndex, int typeQV)
    {
        var lineStarts = new List<float>();
        int end = startIndex;
        foreach (var (instrument, score) in instumentContent.Index())
        {
            bool isTrackView = instrument == 0;
            float position = startIndex;
            foreach (var (number, line) in ScoreTokens.Pieces(score, ';').Index())
            {
                if (number == lineStarts.Count)
                    lineStarts.Add(MathF.Ceiling(position));
                else
                    position = typeQV is 3 or 4 ? MathF.Ceiling(position) : lineStarts[number];

                string[] tokens = ScoreTokens.Pieces(line, ',');
                foreach (var (index, token) in tokens.Index())
                {
                    bool isEndLine = index == 0 || index == tokens.Length - 1;
                    position = AnalyticsOneNote(convertData, token, instrumentType[instrument], position, isTrackView, isEndLine);
                }

                if (isTrackView)
                    end = (int)MathF.Ceiling(position);
            }
        }

        return end;
    }

    /// <summary>Turns one token at the unit position <paramref name="nodeIndex"/> into notes; returns the position after it.</summary>
    public float AnalyticsOneNote(
        TBConvertData convertData, string text, string instrument, float nodeIndex, bool isTrackView, bool isEndLine)
    {
        var placer = new TokenPlacer(convertData, nodeIndex, isTrackView, isEndLine);
        float units = text.Split('=') switch
        {
            [string kind, string parts] when kind.Contains('5') => placer.PlaceDuet(ScoreTokens.Pieces(parts, '$').Select(Read)),
            [string kind, string parts] when kind.Contains('6') => placer.PlaceChord(ScoreTokens.Pieces(parts, '$').Select(ReadChordPart)),
            [_, _] => 0,
            _ => placer.PlacePlain(Read(text)),
        };
        return nodeIndex + (units > 0 ? units : 1);

        InfoANote? Read(string token) => ScoreTokens.GetNoteInfo(instrument, token, coff);

        InfoANote? ReadChordPart(string part)
        {
            Log.Error("loai thu 6:" + part);
            return Read(part);
        }
    }
}
