namespace Chimerush.Game;

/// <summary>A row of up to three stars or crowns.</summary>
public sealed class RecordView : Row
{
    private const float OffOpacity = 0.25f;

    private readonly Picture[] recordItem;
    private readonly Drawing mark;
    private readonly float size;

    public RecordView(Drawing mark, float size = 150) : base(Space.Small)
    {
        (this.mark, this.size, Justify) = (mark, size, 0.5f);
        recordItem = [.. Enumerable.Range(0, StarProgress.SongStars).Select(_ => Add(Icon(mark, size)))];
    }

    /// <summary>Renders the mark ahead of its first showing.</summary>
    public void Prepare(Painter painter) => painter.Prepare(mark, size, size);

    public void SetVisible(bool visible, float fadeDuration)
    {
        Stop(nameof(Opacity));
        if (fadeDuration == 0)
        {
            (Active, Opacity) = (visible, visible ? 1 : 0);
        }
        else if (visible)
        {
            Active = true;
            this.FadeTo(1, fadeDuration);
        }
        else if (Active)
        {
            this.FadeOut(fadeDuration);
        }
    }

    /// <summary>Switches the first <paramref name="num"/> on. More than there are changes nothing.</summary>
    public void ShowNumRecord(int num, bool hideInactive)
    {
        if (num > recordItem.Length)
            return;
        for (int i = 0; i < recordItem.Length; i++)
            (recordItem[i].Active, recordItem[i].Opacity) = (i < num || !hideInactive, i < num ? 1 : OffOpacity);
    }
}
