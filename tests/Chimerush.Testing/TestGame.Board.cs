namespace Chimerush.Testing;

public sealed partial class TestGame
{
    /// <summary>Opens a song of the catalog, locked or not, and waits until its start tile can be pressed.</summary>
    public ScriptedPlayer Play(string storeID, bool withKeys = false)
    {
        var song = SongManager.Instance.FindSong(storeID, Manager.StoreData.listAllSongs)
            ?? throw new ArgumentException($"The catalog has no song \"{storeID}\".", nameof(storeID));
        SongManager.Instance.TryToPlay(song, "Test");
        return Player(withKeys);
    }

    /// <summary>Takes over the game that has been asked for, by a song row or a replay button, once its start tile can be pressed.</summary>
    public ScriptedPlayer Player(bool withKeys = false)
    {
        WaitUntil(() => Gameplay.m_Instance is { CurrentGameStage: Gameplay.GameState.Initialized, Board.startObj.isClickable: true });
        return new ScriptedPlayer(this, withKeys);
    }
}
