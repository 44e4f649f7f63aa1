namespace Chimerush.Game;

/// <summary>The providers of one kind of ad in order of preference, and which of them is being tried.</summary>
internal sealed class ProviderLine
{
    private readonly List<AdsProvider> providers = [];
    private int index;

    public int Count => providers.Count;

    /// <summary>Null once every provider has been tried.</summary>
    public AdsProvider? Current => providers.ElementAtOrDefault(index);

    public void Add(AdsProvider provider) => providers.Add(provider);

    public AdsProvider? First()
    {
        index = 0;
        return Current;
    }

    public AdsProvider? Next()
    {
        index++;
        return Current;
    }
}
