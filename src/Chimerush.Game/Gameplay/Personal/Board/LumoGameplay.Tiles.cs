/*
 * Feeds the board with tiles ahead of the camera and recycles them through two pools.
 * GenerateTiles takes the song's notes in order from iLastVisibleNote, sets up a tile for each and
 * has ChooseLane place it; passed tiles come back through ReturnToPool. Setup must follow Take,
 * since a pooled tile keeps its old state.
 */
namespace Chimerush.Game;

public sealed partial class LumoGameplay
{
    private void GenerateTiles()
    {
        double line = CameraY + activeHeight + LumoNote.HEIGHT;
        while (song is not null && !finished && (notes.Count == 0 || notes[^1].Top <= line))
        {
            var data = song.notes[iLastVisibleNote];
            // A note shorter than one beat is a tap: at 120 bpm, under 500 ms.
            LumoNote note = data.durationMs < 60000 / song.bpm ? Take(simpleNotePool) : Take(longNotePool);
            note.Setup(data.timeMs, data.durationMs, unitsPerMs);
            // waitDuration is in seconds; adding it brings the tile's foot to the touch line as
            // the music reaches timeMs.
            note.Bottom = touchPos + unitsPerMs * (data.timeMs + waitDuration * 1000);
            note.Lane = ChooseLane(note.Bottom);
            occupiers[note.Lane] = note;
            iLastSlot = note.Lane;
            note.IsVisible = true;
            notes.Add(note);

            if (++iLastVisibleNote >= song.notes.Count)
            {
                finished = true;
                waitTime = FINISH_TIME;
            }

            if (note.Bottom > line)
                break;
        }

        // Hit leaves this null when no later tile was out yet; the new one is picked up here.
        noteToTouch ??= notes.FirstOrDefault(note => !note.touched);
    }

    // A lane is free once its last tile lies wholly below the new one; the lane just used is avoided while another is free.
    private int ChooseLane(float bottom)
    {
        int candidates = 0;
        for (int lane = 0; lane < Lanes; lane++)
        {
            if (occupiers[lane] is { } occupier && occupier.Top < bottom)
                occupiers[lane] = null;
            if (occupiers[lane] is null && lane != iLastSlot)
                slots[candidates++] = lane;
        }

        var random = Engine.Current.Random;
        // With no candidate, the new tile may share a lane with an occupier.
        return candidates > 0 ? slots[random.Next(candidates)] : slots[random.Next(Lanes)];
    }

    private static LumoNote Take<T>(List<T> pool) where T : LumoNote, new()
    {
        if (pool.Count == 0)
            return new T();
        var note = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return note;
    }

    private void ReturnToPool(LumoNote note)
    {
        note.IsVisible = false;
        if (note is LumoLongNote hold)
            longNotePool.Add(hold);
        else
            simpleNotePool.Add((LumoSimpleNote)note);
    }
}
