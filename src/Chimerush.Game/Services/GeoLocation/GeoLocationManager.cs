namespace Chimerush.Game;

/// <summary>Looks up the player's country once per start. When it cannot, the last good answer or a built-in one stands.</summary>
public sealed class GeoLocationManager : SingletonMono<GeoLocationManager>
{
    private const string GEOLOCATION_KEY = "geolocation";
    private const string BuiltInAnswer = "geolocation";
    private const double RequestPatience = 5;
    private const double PollInterval = 0.1;

    // The answer is a small JSON object; a larger one is no answer of this service.
    private const int LargestAnswer = 64 << 10;

    /// <summary>The present answer: until <see cref="IsLoaded"/>, the cached or an empty one.</summary>
    public CountryCodeModel CountryCode { get; private set; } = new();

    /// <summary>Whether the look-up has finished, failed or been skipped.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsInitialize { get; private set; }

    private static string Cached => Engine.Current.Preferences.GetString(GEOLOCATION_KEY);

    /// <summary>Starts the look-up. Only the first call counts.</summary>
    public void Initialize()
    {
        if (IsInitialize)
            return;
        IsInitialize = true;

        Log.Info($"[Location] Cached geolocation info: {Cached}");
        CountryCode = Parse(Cached) ?? new();
        if (Engine.Current.Device.IsNetworkReachable)
            Run(Request());
        else
            IsLoaded = true;
    }

    private static CountryCodeModel? Parse(string? json) =>
        string.IsNullOrEmpty(json) ? null : FileUtilities.JSONSerializer.Deserialize<CountryCodeModel>(json);

    private IEnumerator<Wait> Request()
    {
        double startedAt = Time.Now;
        var call = Engine.Current.Web.Get(GameManager.Instance.GameConfigs.CHECK_GEO_IP_URL, LargestAnswer);
        while (!call.IsDone && Time.Now - startedAt < RequestPatience)
            yield return Wait.Seconds(PollInterval);

        string? error = call.IsDone ? call.Error : "Request timed out";
        call.Abort();
        OnCompletedRequest(error is null, error ?? call.Text);
    }

    private void OnCompletedRequest(bool onsucced, string jsonString)
    {
        if (onsucced && Parse(jsonString) is { } answer)
        {
            CountryCode = answer;
            Engine.Current.Preferences.SetString(GEOLOCATION_KEY, jsonString);
            Engine.Current.Preferences.Save();
            Log.Info($"[Location] Downloaded geolocation info: {jsonString}");
        }
        else
        {
            string step = onsucced ? "parse downloaded" : "download";
            Log.Info($"[Location] Failed to {step} geolocation info. Take the local one instead: {jsonString}");
            CountryCode = Parse(Cached.Length > 0 ? Cached : Engine.Current.Resources.Text(BuiltInAnswer)) ?? new();
        }

        IsLoaded = true;
    }
}
