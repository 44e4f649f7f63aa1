namespace Chimerush.Game;

/// <summary>A tile of the rows after a song's end. It neither sounds a note nor scores; the result pays a diamond for it.</summary>
public sealed class NoteDiamond(Gameplay gameplay) : NoteSimple(gameplay)
{
    public override void Press(TouchCover? touchCover)
    {
        if (!TryTake())
            return;
        Static.numberDiamondTaked++;
        EffectWhenFinish();
        Run.Board.NotifyTaken(this);
    }
}

public enum BonusType
{
    Diamond = 0,
    Life = 1,
    Gift = 2,
}

/// <summary>A gift beside a tile of the song, to be opened on the result screen.</summary>
public sealed class NoteBonus(Gameplay gameplay) : NoteSimple(gameplay)
{
    public BonusType bonusType { get; init; }

    public override void Press(TouchCover? touchCover)
    {
        if (!TryTake())
            return;
        Static.numberOfGift++;
        AnalyticsHelper.Instance.LogGiftTaked();
        EffectWhenFinish();
        Run.Board.NotifyTaken(this);
    }
}
