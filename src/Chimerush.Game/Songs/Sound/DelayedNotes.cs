namespace Chimerush.Game;

/// <summary>Notes that wait for their moment in game time. They share one alarm, so that a tap allocates nothing.</summary>
internal sealed class DelayedNotes : Node
{
    // Soonest first; notes of one moment keep their order.
    private readonly List<(double Due, int Id, float Volume)> waiting = new(256);
    private readonly Alarm alarm;

    public DelayedNotes() => alarm = CreateAlarm(PlayDue);

    public void Play(int id, float volume, double afterSeconds)
    {
        double due = Time.Now + afterSeconds;
        int place = waiting.Count;
        while (place > 0 && waiting[place - 1].Due > due)
            place--;
        waiting.Insert(place, (due, id, volume));
        alarm.Set(waiting[0].Due - Time.Now);
    }

    private void PlayDue()
    {
        // The alarm rang for the first, though rounding may leave the clock a hair short of it.
        double until = Math.Max(Time.Now, waiting[0].Due);
        int played = 0;
        for (; played < waiting.Count && waiting[played].Due <= until; played++)
            AudioManager.Instance.PlaySound(waiting[played].Id, waiting[played].Volume);
        waiting.RemoveRange(0, played);
        if (waiting.Count > 0)
            alarm.Set(waiting[0].Due - Time.Now);
    }
}
