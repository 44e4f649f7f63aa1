using System.Collections;

namespace Chimerush.Game;

/// <summary>A table of records in the format of <see cref="TabSeparatedReader"/>, with indexes by field name.</summary>
public class GConfigDataTable<T>(string? name = null) : IEnumerable<T> where T : class, new()
{
    private readonly Dictionary<string, object> indices = [];
    private bool isAppendLoading;

    /// <summary>The rows in text order.</summary>
    public List<T> records { get; } = [];

    public bool isLoaded { get; private set; }

    public bool isEmpty => count == 0;

    public int count => records.Count;

    public string GetName() => name ?? GetType().Name;

    /// <summary>Adds the text's rows: all of them, or none if it is empty or has a line that cannot be read.</summary>
    public bool AppendConfigFromData(string? data)
    {
        try
        {
            BeginLoadAppend();
            LoadFromString(data);
            EndLoadAppend();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Fail To Parse configSongData:{failure.Message}\n{data}");
            return false;
        }
    }

    /// <summary>Until <see cref="EndLoadAppend"/>, loads add to the rows instead of replacing them.</summary>
    public void BeginLoadAppend() => isAppendLoading = true;

    public void EndLoadAppend()
    {
        if (!isAppendLoading)
            return;
        CompleteLoad();
        isAppendLoading = false;
    }

    /// <exception cref="FormatException">The text is empty or has a line that cannot be read.</exception>
    public void LoadFromString(string? content)
    {
        var rows =
            TabSeparatedReader.Read<T>(string.IsNullOrEmpty(content) ? throw new FormatException("Content is null or empty") : content);
        if (!isAppendLoading && isLoaded)
            Clear();
        records.AddRange(rows);
        if (!isAppendLoading)
            CompleteLoad();
    }

    /// <summary>Removes the rows. The indexes stay.</summary>
    public void Clear()
    {
        records.Clear();
        isLoaded = false;
    }

    public bool IsFieldIndexed(string fieldName) => indices.ContainsKey(fieldName);

    /// <summary>Indexes the present rows by a public field of type <typeparamref name="M"/>. An index is built only once.</summary>
    public void RebuildIndexField<M>(string fieldName)
    {
        if (IsFieldIndexed(fieldName))
            return;
        var field = typeof(T).GetField(fieldName) ?? throw new ArgumentException($"Field [{fieldName}] not found");
        indices[fieldName] = records.ToLookup(record => (M)field.GetValue(record)!);
    }

    /// <summary>The first row whose indexed field has the value, or null.</summary>
    /// <exception cref="ArgumentException">There is no such index, or it is of another type.</exception>
    public T? FindRecordByIndex<M>(string? indexName, M value) => indices.GetValueOrDefault(indexName ?? "") switch
    {
        ILookup<M, T> index => index[value].FirstOrDefault(),
        null => throw new ArgumentException(string.IsNullOrEmpty(indexName) ? "Index not found 1." : "Index not found 1: " + indexName),
        _ => throw new ArgumentException("Index type and search key mismatch"),
    };

    public IEnumerator<T> GetEnumerator() => records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Runs after each completed load.</summary>
    protected virtual void OnDataLoaded() { }

    private void CompleteLoad()
    {
        isLoaded = true;
        OnDataLoaded();
    }
}
