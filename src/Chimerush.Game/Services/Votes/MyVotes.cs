/*
 * Reads the stored list afresh on each call and writes it back whole, so no copy has to be kept in
 * step.
 */
namespace Chimerush.Game;

/// <summary>The songs this player has voted for or proposed, kept in the preference "myvote".</summary>
public sealed class MyVotes
{
    public const string Key = "myvote";

    public List<string> list = [];

    public static MyVotes? Load() => FileUtilities.JSONSerializer.Deserialize<MyVotes>(Engine.Current.Preferences.GetString(Key));

    public static bool Contains(string name) => Load()?.list.Contains(name) ?? false;

    public static void Add(string name)
    {
        var votes = Load() ?? new();
        // Names match by exact spelling; a repeated one causes no write. New names go last, so the
        // list runs oldest first.
        if (votes.list.Contains(name))
            return;
        votes.list.Add(name);
        Engine.Current.Preferences.SetString(Key, FileUtilities.JSONSerializer.Serialize(votes));
        Engine.Current.Preferences.Save();
    }
}
