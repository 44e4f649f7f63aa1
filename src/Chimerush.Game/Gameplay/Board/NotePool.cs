namespace Chimerush.Game;

/// <summary>Idle tile objects of one kind. It makes another when it is empty, and never shrinks.</summary>
internal sealed class NotePool<T> where T : NoteSimple
{
    private readonly Func<T> make;
    private readonly Stack<T> idle;

    public NotePool(int madeAhead, Func<T> make)
    {
        this.make = make;
        idle = new Stack<T>(Enumerable.Range(0, madeAhead).Select(_ => make()));
    }

    public T Pop() => idle.TryPop(out var note) ? note : make();

    public void Push(T note)
    {
        note.Reset();
        idle.Push(note);
    }
}
