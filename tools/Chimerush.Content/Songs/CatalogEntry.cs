using System.Security.Cryptography;
using System.Text;

namespace Chimerush.Content;

/// <summary>A song of the catalog: its music, the file that the game reads it from, and its terms.</summary>
public sealed class CatalogEntry
{
    /// <summary>How many times its starting speed a song may reach. No star is earned at the limit, so it lies well above.</summary>
    private const int SpeedHeadroom = 2;

    private static readonly string[] TermNames = ["album", "level", "stars", "diamonds", "video", "theme", "instrument", "hot", "new"];

    private readonly Dictionary<string, string> terms = [];

    /// <param name="line">The song's number, its file's name, then terms such as "level=3" or "hot".</param>
    public CatalogEntry(SourceLine line, string category, string folder)
    {
        if (line.Words is not [var number, var storeId, .. var words])
            throw line.Fault("expected a number and a song");
        foreach (string[] term in words.Select(word => word.Split('=', 2)))
            terms[TermNames.Contains(term[0]) ? term[0] : throw line.Fault($"\"{term[0]}\" has no meaning here")] = term[^1];

        Id = (line with { Text = number }).Integer();
        StoreId = storeId;
        Category = category;
        string path = Path.Combine(folder, storeId + ".song");
        Song = Song.Parse(path, File.ReadAllText(path));
        Bytes = IsJson ? Encoding.UTF8.GetBytes(new JsonChartWriter(Song).Write(SpeedHeadroom)) : MidiWriter.Write(Song);
    }

    public int Id { get; }

    public string StoreId { get; }

    public string Category { get; }

    public Song Song { get; }

    public bool IsJson => Song.Sheet.JsonType > 0;

    /// <summary>The JSON chart or the MIDI file.</summary>
    public byte[] Bytes { get; }

    /// <summary>Follows the music, so that a changed song makes the tiles cached on a player's machine stale.</summary>
    public int Version => 1 + (int)(BitConverter.ToUInt32(SHA256.HashData(Bytes)) % 999_999);

    public int MaxBpm => IsJson ? JsonChartWriter.TilesPerMinute(Song) : Song.Sheet.Tempo * SpeedHeadroom;

    /// <summary>The value of a term, or null when the song does not have it.</summary>
    public string? this[string term] => terms.GetValueOrDefault(term);
}
