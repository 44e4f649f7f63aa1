using System.Text;

namespace Chimerush.Testing;

// The With… methods prepare the data folder, so they come before the start or after a quit.
public sealed partial class TestGame
{
    private const int StartingBalance = 20;

    public ProfileHelper Profile => ProfileHelper.Instance;

    public GameManager Manager => GameManager.Instance;

    /// <summary>The app after its start-up, for a player who has been here before.</summary>
    /// <param name="prepare">Adjusts the machine before the start: preferences, the profile, settings, resources.</param>
    public static TestGame Started(int diamonds = StartingBalance, int level = 1, Action<TestGame>? prepare = null) =>
        Launched(diamonds, level, prepare).FinishStartup();

    private static TestGame Launched(int diamonds, int level, Action<TestGame>? prepare)
    {
        var game = Returning().WithProfile(profile => (profile.diamond, profile.level) = (diamonds, level));
        prepare?.Invoke(game);
        return game.Start();
    }

    /// <summary>The machine of a player who is past the onboarding; the app has not started.</summary>
    public static TestGame Returning() => new TestGame().WithPreferences(preferences => preferences.SetInt(GameConsts.OnBoarding, 1));

    public TestGame WithPreferences(Action<Preferences> change)
    {
        var preferences = new Preferences(Files);
        change(preferences);
        preferences.Save();
        return this;
    }

    public TestGame WithProfile(Action<UserDataModel> change)
    {
        var profile = Saved<UserDataModel>(DataFiles.USER_DATA_FILE) ?? new() { life = StartingBalance, diamond = StartingBalance };
        change(profile);
        string locked = Encryption.Encrypt(FileUtilities.JSONSerializer.Serialize(profile), Settings["secrets.dataFiles"]);
        Files.Write(DataFiles.USER_DATA_FILE, Encoding.UTF8.GetBytes(locked));
        return this;
    }

    /// <summary>The record that one of the <see cref="DataFiles"/> holds right now.</summary>
    public T? Saved<T>(string file) where T : class => Files.Read(file) is { } locked
        ? FileUtilities.JSONSerializer.Deserialize<T>(Encryption.Decrypt(Encoding.UTF8.GetString(locked), Settings["secrets.dataFiles"]))
        : null;

    public TestGame FinishStartup() => WaitUntil(() => GameInitializer.Instance.IsFinished, seconds: 120);
}
