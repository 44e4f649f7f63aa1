namespace Chimerush.Game;

/// <summary>A live counter over its record.</summary>
public sealed class Property(PropertyModel data)
{
    internal readonly PropertyModel m_Data = data;

    public Property(string id, int initialValue, int currentValue) : this(new PropertyModel { ID = id, initValue = initialValue }) =>
        Value = currentValue;

    /// <summary>Raised by every write, also of the value that it already has.</summary>
    public event Action<Property>? OnValueChanged;

    public string ID
    {
        get => m_Data.ID;
        set => m_Data.ID = value;
    }

    public int InitialValue
    {
        get => m_Data.initValue;
        set => m_Data.initValue = value;
    }

    public int Value
    {
        get => m_Data.currentValue;
        set
        {
            m_Data.currentValue = value;
            OnValueChanged?.Invoke(this);
        }
    }

    public void Reset() => Value = InitialValue;
}
