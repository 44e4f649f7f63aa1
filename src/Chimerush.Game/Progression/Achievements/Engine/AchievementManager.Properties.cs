/*
 * Keeps the engine's counters by ID and lets callers read and change them. Each change of a value
 * ends in the setter of Property.Value, which raises an event at once; the operators listening to
 * it judge their conditions and may unlock achievements before the call returns. Properties must
 * be added before the achievements, because AddOperator looks them up here.
 */
namespace Chimerush.Game;

public sealed partial class AchievementManager
{
    public OrderedDictionary<string, Property> Properties { get; set; } = [];

    /// <summary>Of two properties with one ID, the first stays and is returned.</summary>
    public Property? AddAchievementProperty(PropertyModel? data)
    {
        if (data is null)
        {
            Log.Warning("Trying to add new achievement property with NULL data, returning NULL");
            return null;
        }

        if (!Properties.TryAdd(data.ID, new Property(data)))
        {
            Log.Info("Trying to add new achievement property, but the collection already contains the same property: "
                + $"{data.ID}, returning existed one.");
        }

        return Properties[data.ID];
    }

    public Property? GetProperty(string id)
    {
        if (!Properties.TryGetValue(id, out var property))
            Log.Warning($"Could NOT found achievement property: {id}, returning null...");
        return property;
    }

    /// <summary>-1 for an unknown ID.</summary>
    public int GetPropertyValue(string id)
    {
        if (Properties.TryGetValue(id, out var property))
            return property.Value;
        Log.Info($"Trying to get value of not-existing property: {id} returning -1");
        return -1;
    }

    /// <summary>
    /// Adding 0 still counts as a write and has the conditions judged; a negative amount lowers the
    /// counter. A plain unchecked + could wrap round at the limits of int.
    /// </summary>
    public void IncreaseAchievementProperty(string id, int amount)
    {
        if (Properties.TryGetValue(id, out var property))
            property.Value = Saturating.Add(property.Value, amount);
        else
            Log.Info($"Trying to increase value of not-existing property: {id}, skipping...");
    }

    public void SetPropertyValue(string id, int value)
    {
        if (Properties.TryGetValue(id, out var property))
            property.Value = value;
        else
            Log.Info($"Trying to set value of not-existing property: {id}, skipping...");
    }

    /// <summary>Sets them pairwise; lists of different lengths set nothing.</summary>
    public void SetPropertyValue(IReadOnlyList<string> ids, IReadOnlyList<int> values)
    {
        if (ids.Count != values.Count)
        {
            Log.Error($"Size mismatched: List of properties ({ids.Count}) and list of values ({values.Count}) "
                + "are not identical in size, skipping...");
            return;
        }

        // The values are written one after another, so a condition on the first ID is judged, and
        // may unlock something, while the second counter still holds its old value.
        foreach (var (id, value) in ids.Zip(values))
            SetPropertyValue(id, value);
    }

    /// <summary>
    /// The list is new but its records are the live ones: writing currentValue in them directly
    /// changes the counter without raising the event.
    /// </summary>
    public List<PropertyModel> GetAllPropertiesData() => [.. Properties.Values.Select(property => property.m_Data)];

    /// <summary>Resets the properties of exactly this tag.</summary>
    public void ResetPropertiesByTag(string tag)
    {
        // Untagged properties have an empty tag, so without the first test an empty argument would
        // reset all of those.
        foreach (var property in Properties.Values.Where(property => tag != "" && property.m_Data.tag == tag))
            property.Reset();
    }
}
