/*
 * Shows the title, author, stars and score of a finished run, for both the ordinary and the
 * personal result screen. Reveal must come first: it resets everything, starts the stars and
 * counts the score up. ShowBest or CelebrateNewBest may follow, and they share one line below the
 * score, where the best score and the badge replace each other.
 */
namespace Chimerush.Game;

/// <summary>The head of a result screen: the song, its stars, the score counting up, and the best score or the badge of a new one.</summary>
public sealed class ResultSummary : Widget
{
    /// <summary>
    /// The count ends at 0.2 + 0.7 = 0.9 seconds, close to the landing of a third star at 0.92.
    /// </summary>
    private const double CountDelay = 0.2;
    private const double CountTime = 0.7;

    private static readonly Drawing Ribbon = new(2, 1, painter => painter.RoundRect(SKRect.Create(2, 1), 0.2f, Palette.White));

    private static readonly ParticleStyle Confetti = new(Ribbon)
    {
        Life = new(1.1f, 1.9f),
        Size = new(18, 36),
        Speed = new(500, 1350),
        Direction = new(215, 325),
        Spin = new(-540, 540),
        Gravity = new(0, 1300),
        Colors = [Palette.Pink, Palette.Blue, Palette.Gold, Palette.Green, Palette.White],
        Capacity = 60,
    };

    private readonly Label lbSongName;
    private readonly Label lbAuthor;
    private readonly RatingStars stars;
    private readonly Label lbScore;
    private readonly Label lbHighScore;
    private readonly Widget newBestBadge;
    private readonly Particles confetti;

    public ResultSummary()
    {
        Height = 744;
        confetti = Add(new Particles(Confetti));
        Add(Column(gap: 0,
            lbSongName = Label(Style.Title.Centered() with { MinScale = 0.6f }),
            lbAuthor = Label(Style.Body.Centered() with { Color = Palette.Soft, Size = 34 }),
            Spacer(),
            stars = new RatingStars(),
            lbScore = Label(Style.Display.Centered() with { Size = 208 }).Named("result-score").Sized(height: 236),
            Stack(
                lbHighScore = Label(Style.Strong.Centered() with { Color = Palette.Soft, Size = 38 }).Named("best-score").Centered(),
                newBestBadge = Stack(Label(Text.Of("resultscene_new_best"), Style.Figure with { Size = 34 }).Centered())
                    .Named("new-best").Filled(Palette.Pink, Space.Pill).Padded(44, 0).Sized(height: 68).Centered())
                .Sized(height: 68)));
    }

    /// <summary>Starts the reveal, which takes a second.</summary>
    /// <param name="rating">Null for an endless run.</param>
    public void Reveal(Text title, Text author, Rating? rating, int score)
    {
        (lbSongName.Text, lbAuthor.Text, lbScore.Text) = (title, author, "0");
        // Hides what an earlier reveal left on the line, which is why ShowBest has to be called
        // after Reveal and not before.
        lbHighScore.Active = newBestBadge.Active = false;
        // A pop cut short by a new reveal could leave the label at another size.
        lbScore.Scale = 1;
        stars.Reveal(rating);

        int shown = 0;
        Tween(CountTime, t =>
        {
            // The product is taken in double because a float holds whole numbers exactly only up
            // to 16,777,216; a larger score could otherwise end on a wrong figure. The cast rounds
            // down: a score of 999 at t = 0.5 shows 499.
            int counted = (int)(score * (double)t);
            // The label is rewritten only when the whole number changes; a score of 0 keeps the
            // "0" set above.
            if (counted != shown)
                lbScore.Text = Text.Number(shown = counted);
        }).Delay(CountDelay).Then(() => lbScore.Pop(from: 1.12f)).As(nameof(lbScore));
    }

    public void ShowBest(int bestScore)
    {
        lbHighScore.Text = Text.From(() => $"{Text.Of("maingame_highscore")} {Text.Number(bestScore)}");
        lbHighScore.Active = true;
    }

    /// <summary>
    /// The result screen calls this a second after the reveal, when the score has stopped counting.
    /// </summary>
    public void CelebrateNewBest()
    {
        (lbHighScore.Active, newBestBadge.Active) = (false, true);
        newBestBadge.Pop(from: 0.2f);
        // The score label is nested in the column and the confetti is not, so the label's centre
        // goes through stage coordinates into the confetti's own. The burst uses the full capacity
        // of 60 at once.
        confetti.Burst(confetti.FromStage(lbScore.ToStage(lbScore.Size / 2)), Confetti.Capacity);
    }
}
