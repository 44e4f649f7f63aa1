/*
 * Watches one property and turns its writes into two events, one when the condition starts to hold
 * and one when it stops. The path runs from the property's event to OnPropertyValueChanged, then
 * to MarkDone or MarkUndone, which act only on a change of state. AchievementManager shares one
 * operator among equal conditions, so one completion can reach several achievements.
 */
using static Chimerush.Game.AchievementManager;

namespace Chimerush.Game;

/// <summary>A live condition. It is judged at each write of its property, and not before the first.</summary>
public sealed class Operator
{
    private readonly OperatorModel m_Data = new();
    private readonly Property? property;

    /// <summary>With a missing argument or an unknown expression, the operator watches nothing and never completes.</summary>
    public Operator(OperatorModel? data, Property? watched)
    {
        if (data is null)
            Log.Error("Trying to initialize an Achievement Operator with null data. Skipping...");
        else if (watched is null)
            Log.Error("Trying to initialize an Achievement Operator with a null property. Skipping...");
        else if (data.expressionString is not (ACTIVE_IF_EQUALS_TO or ACTIVE_IF_GREATER_THAN or ACTIVE_IF_LESS_THAN))
            Log.Error($"Trying to initialize an Achievement Operator with an invalid expression string of {data.expressionString}. Skipping...");
        else
        {
            (m_Data, property) = (data, watched);
            property.OnValueChanged += OnPropertyValueChanged;
        }
    }

    private event Action<Operator>? OnOperatorDone;

    private event Action<Operator>? OnOperatorUndone;

    public string ID => m_Data.ID;
    public string PropertyID => m_Data.propertyID;
    public int TargetValue => m_Data.targetValue;
    public bool IsSoloUse => m_Data.isSoloUse;

    /// <summary>The property's value when it was last written; 0 before that.</summary>
    public int CurrentValue { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Setting it writes into the record but neither judges the condition nor renews the ID; the
    /// new expression takes effect at the property's next write.
    /// </summary>
    public string Expression
    {
        get => m_Data.expressionString;
        set => m_Data.expressionString = value;
    }

    public void OnPropertyValueChanged(Property changed)
    {
        CurrentValue = changed.Value;
        // With "=" and a target of 10, a write of 9 does not hold, but 10 and 12 do. An expression
        // changed later to something unknown gives null, which leaves IsCompleted as it was.
        bool? holds = Expression switch
        {
            ACTIVE_IF_EQUALS_TO => CurrentValue >= TargetValue,
            ACTIVE_IF_GREATER_THAN => CurrentValue > TargetValue,
            ACTIVE_IF_LESS_THAN => CurrentValue < TargetValue,
            _ => null,
        };
        if (holds == true)
            MarkDone();
        else if (holds == false)
            MarkUndone();
    }

    public void MarkDone()
    {
        if (IsCompleted)
            return;
        // Set before the event, because Achievement.TryUnlockAchievement counts the completed
        // operators and must find this one among them.
        IsCompleted = true;
        OnOperatorDone?.Invoke(this);
    }

    public void MarkUndone()
    {
        if (!IsCompleted)
            return;
        IsCompleted = false;
        OnOperatorUndone?.Invoke(this);
    }

    /// <summary>Also resets the property, and with it every other condition that watches it.</summary>
    public void Reset()
    {
        // Comes first so that the reset value is judged afresh. With "<", a target of 5 and an
        // initial value of 0, the write below completes the condition again and raises its event;
        // without this line MarkDone would return early.
        MarkUndone();
        property?.Reset();
    }

    public void SetOperatorCompleteCallBack(Action<Operator>? callback)
    {
        if (Accepts(callback, OnOperatorDone))
            OnOperatorDone += callback;
    }

    public void SetOperatorUndoneCallback(Action<Operator>? callback)
    {
        if (Accepts(callback, OnOperatorUndone))
            OnOperatorUndone += callback;
    }

    /// <summary>
    /// An event without listeners is null, which is how a solo operator sees that its one place is
    /// still free.
    /// </summary>
    private bool Accepts(Action<Operator>? callback, Action<Operator>? listeners)
    {
        if (callback is null)
            Log.Info($"You are trying to set call back for this Operator ({ID}) as null, skipping...");
        else if (IsSoloUse && listeners is not null)
            Log.Info($"You are trying to set another call back for a Solo Operator ({ID}), skipping...");
        else
            return true;
        return false;
    }
}
