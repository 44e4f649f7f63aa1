/*
 * Builds the survey popup: a carousel of three answer cards above a row of dots. A tap on a card
 * calls its answer method, while the carousel's Centered event lets MarkAnswer colour the dot of
 * the card in the middle.
 */
namespace Chimerush.Game;

public sealed partial class NewDesignUICRPopUp
{
    private const float AnswerPitch = 280;

    private static readonly Drawing Happy = Face("M7.5 14 Q12 19.5 16.5 14"), Unsure = Face("M8 15.5 H16"),
        Sad = Face("M8 17 Q12 12.5 16 17");

    private readonly Carousel centerChild;
    /// <summary>
    /// One dot for each card, in the same order, as MarkAnswer compares the card's index with the
    /// dot's. Half the length, 3 / 2 = 1, is also the card centred at the start.
    /// </summary>
    private readonly Widget[] listToggle = [Dot(), Dot(), Dot()];

    public NewDesignUICRPopUp() => Add(new PopupPanel(Text.Of("survey_title"), ClosePopUp,
        centerChild = new Carousel(AnswerPitch,
            AnswerCard(Happy, Palette.Green, Text.Of("survey_yes"), YesTap).Named("survey-yes"),
            AnswerCard(Unsure, Palette.Gold, Text.Of("survey_soso"), SosoTap).Named("survey-soso"),
            AnswerCard(Sad, Palette.Pink, Text.Of("survey_no"), NoTap).Named("survey-no")).Sized(height: 290),
        Row(listToggle).Justified()));

    /// <summary>
    /// Two arcs form the head and two short strokes the eyes; only the mouth differs. As y grows
    /// downwards, a control point below the ends (19.5 against 14) makes a smile.
    /// </summary>
    private static Drawing Face(string mouth) =>
        Drawing.Glyph(stroke: "M2 12 A10 10 0 1 0 22 12 A10 10 0 1 0 2 12 M8.5 8.5 V10 M15.5 8.5 V10 " + mouth, strokeWidth: 1.8f);

    private static Widget Dot() => Stack().Sized(20, 20).Filled(Palette.Raised, Space.Pill);

    private static Button AnswerCard(Drawing face, SKColor color, Text caption, Action chosen) =>
        Clickable(Column(gap: Space.Medium, Icon(face, 140, color).Centered(), Label(caption, Style.Body.Centered())).Justified(), chosen)
            .Padded(Space.Small).Inset(Space.Tiny).Filled(Palette.Raised);
}
