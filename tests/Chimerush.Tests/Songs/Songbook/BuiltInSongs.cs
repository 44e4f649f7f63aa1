using Chimerush.Audio;
using Chimerush.Content;
using Voice = Chimerush.Content.Voice;

namespace Chimerush.Tests;

/// <summary>The shipped songs as they are written, beside the catalog that the game reads.</summary>
internal static class BuiltInSongs
{
    public static BuiltInResources Resources { get; } = new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    public static IReadOnlyDictionary<string, Song> Written { get; } =
        new Songbook(Path.Combine(Gallery.RepositoryRoot, "resources", "songs")).Entries.ToDictionary(e => e.StoreId, e => e.Song);

    public static StoreDataModel Catalog(string table = "SongData") => CatalogTable.Parse(Resources.Text(table))!;

    /// <summary>The id under which the game sounds a written note.</summary>
    public static int IdOf(SongNote note) =>
        note.Key + note.Voice switch { Voice.Bass => NoteIds.Bass, Voice.Drums => NoteIds.Drums, _ => 0 };
}
