namespace Chimerush.Platform;

/// <summary>The title of an MP3 file: the one in its tags, else its name.</summary>
public static class MusicTitle
{
    private const int LongestTitle = 120;

    public static string Of(string file)
    {
        string? tagged = null;
        try
        {
            using var tags = TagLib.File.Create(file, "audio/mpeg", TagLib.ReadStyle.None);
            tagged = tags.Tag.Title;
        }
        catch (Exception failure) when (failure is TagLib.CorruptFileException or TagLib.UnsupportedFormatException
            || DataFolder.IsFileFailure(failure) || failure is ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            // Damaged tags say nothing; the name still does.
        }

        string title = new((string.IsNullOrWhiteSpace(tagged) ? Path.GetFileNameWithoutExtension(file) : tagged)
            .Where(letter => !char.IsControl(letter)).ToArray());
        title = title.Trim().Normalize();
        return title.Length > LongestTitle ? title[..LongestTitle] : title.Length > 0 ? title : Path.GetFileName(file);
    }
}
