/*
 * Maps each instrument to a tile colour and a routine that paints its white motif. Tile looks the
 * pair up, paints the coloured background and then runs the motif, so a motif draws only the
 * foreground. Shapes cover those painted before them, which is why bodies come first and holes,
 * keys and faces after. Ink and Line paint white, so details on a white body need Shade or a
 * Palette.Night brush to be seen.
 */
using static Chimerush.Game.Instruments;

namespace Chimerush.Game;

// Each drawing stands in a 100 × 100 tile.
public static partial class InstrumentArt
{
    /// <summary>
    /// Tile reads this table with the indexer, which throws for a missing key, so an instrument
    /// needs its entry here before Of is asked for it.
    /// </summary>
    private static readonly Dictionary<Instruments, (uint Color, Action<Painter> Motif)> Motifs = new()
    {
        [Default] = (0x5B4BE0, p => Keys(p, SKRect.Create(14, 34, 72, 40), 7)),
        [GrandPiano] = (0x3D5AF2, p =>
        {
            p.Path("M16 70V40q0-16 18-16h24q26 0 26 24v22z", Ink);
            // The strip starts at y 66 while the body ends at 70, so the two white shapes join
            // without a gap. Without black keys, only the separators mark the nine keys.
            Keys(p, SKRect.Create(16, 66, 68, 14), 9, blackKeys: false);
        }
        ),
        [GrandPianoClassical] = (0x8A5A3C, p =>
        {
            p.Path("M14 64l20-34h30q22 6 22 34z", Ink);
            p.Line(40, 30, 30, 18, Line(3));
            Keys(p, SKRect.Create(14, 62, 72, 16), 9, blackKeys: false);
        }
        ),
        [ElectricPiano] = (0x2C9AD6, p =>
        {
            // Ten keys get seven black ones: Keys skips the boundaries after the third and the
            // seventh.
            Keys(p, SKRect.Create(12, 46, 76, 30), 10);
            p.RoundRect(SKRect.Create(12, 28, 76, 14), 4, Ink);
            p.Circle(24, 35, 3, Shade);
            p.Circle(34, 35, 3, Shade);
        }
        ),
        [Harpsichord] = (0xC98A3A, p =>
        {
            // The lid narrows from 76 to 64 units, so its lower edge, x 18 to 82 at y 58, meets
            // the keyboard exactly.
            p.Path("M12 44h76l-6 14H18z", Ink);
            Keys(p, SKRect.Create(18, 58, 64, 18), 8);
            p.Path("M20 58v18M80 58v18", Line(3));
        }
        ),
        [Clavinet] = (0xD6456B, p =>
        {
            p.RoundRect(SKRect.Create(10, 30, 80, 44), 8, Ink);
            // The keyboard's white base vanishes into the white case; its separators and black
            // keys are what shows.
            Keys(p, SKRect.Create(16, 48, 68, 22), 9);
            p.Rect(SKRect.Create(16, 36, 68, 6), Shade);
        }
        ),
        [ScratchPiano] = (0x6E4BD8, p =>
        {
            Keys(p, SKRect.Create(12, 50, 76, 28), 8);
            p.Path("M18 40l14-14 10 10 14-16 12 12 14-10", Line(4));
        }
        ),
        [Piano_8bit] = (0x2FB67A, p =>
        {
            for (int key = 0; key < 6; key++)
                p.Rect(SKRect.Create(14 + key * 12, 36, 10, 40), Ink);
            // Each black key is centred on the gap between two white ones: the first spans 21 to
            // 29 around the gap at 25. Leaving out 2 gives two groups of two.
            foreach (int key in (ReadOnlySpan<int>)[0, 1, 3, 4])
                p.Rect(SKRect.Create(21 + key * 12, 36, 8, 22), Palette.Night);
            p.Rect(SKRect.Create(14, 24, 8, 8), Ink);
            p.Rect(SKRect.Create(78, 24, 8, 8), Ink);
        }
        ),
        [Organ] = (0x7A3FB0, p =>
        {
            p.RoundRect(SKRect.Create(12, 22, 76, 34), 6, Ink);
            Keys(p, SKRect.Create(12, 58, 76, 10), 10, blackKeys: false);
            Keys(p, SKRect.Create(12, 70, 76, 10), 10, blackKeys: false);
            for (int stop = 0; stop < 5; stop++)
                p.Circle(24 + stop * 13, 38, 4, Shade);
        }
        ),
        [PipeOrgan] = (0x9A6B2E, p =>
        {
            for (int pipe = 0; pipe < 7; pipe++)
            {
                // The heights run 24, 36, 48, 60, 48, 36, 24. Subtracting them from 82 stands the
                // pipes on one base line, which the bar below then covers.
                float height = 60 - Math.Abs(pipe - 3) * 12;
                p.RoundRect(SKRect.Create(16 + pipe * 10, 82 - height, 7, height), 3, Ink);
            }

            p.Rect(SKRect.Create(12, 80, 76, 6), Ink);
        }
        ),
        [Accordion] = (0xE0503F, p =>
        {
            p.RoundRect(SKRect.Create(14, 28, 18, 48), 4, Ink);
            p.RoundRect(SKRect.Create(68, 28, 18, 48), 4, Ink);
            // Six slanted strokes of 6 units each lead from x 32 to 68, exactly the space between
            // the two end blocks.
            p.Path("M32 30l6 44 6-44 6 44 6-44 6 44 6-44", Line(3));
            for (int key = 0; key < 4; key++)
                p.Rect(SKRect.Create(18, 32 + key * 11, 10, 7), Shade);
        }
        ),
        [Celeste] = (0x46B3E6, p =>
        {
            Keys(p, SKRect.Create(16, 54, 68, 24), 8);
            p.Draw(Art.Star, SKRect.Create(36, 16, 28, 28));
            p.Draw(Art.Star, SKRect.Create(66, 30, 14, 14));
        }
        ),
        [Syntheziser] = (0xF06BB0, p =>
        {
            p.RoundRect(SKRect.Create(10, 26, 80, 52), 8, Ink);
            Keys(p, SKRect.Create(16, 52, 68, 20), 9);
            for (int knob = 0; knob < 4; knob++)
                p.Circle(24 + knob * 17, 38, 5, Shade);
        }
        ),
        [ProphetLead] = (0xB8442E, p =>
        {
            p.RoundRect(SKRect.Create(10, 30, 80, 46), 6, Ink);
            Keys(p, SKRect.Create(14, 56, 72, 16), 10);
            // Each t mirrors the previous control point, so crests and troughs alternate up to x
            // 80. The stroke is dark because Line's white would be lost on the case.
            p.Path("M16 44q8-12 16 0t16 0 16 0 16 0", Brush.Stroke(Palette.Night.Faded(0.6f), 3));
        }
        ),
        [PhatSynthLead] = (0xF2A23A, p =>
        {
            p.Path("M12 50q10-30 19 0t19 0 19 0 19 0", Line(6));
            p.Path("M12 72h18v-10h18v10h18v-10h22", Line(4));
        }
        ),
        [SynthBrass] = (0xE8B23A, p =>
        {
            p.Path("M14 60h40l26-22v44L54 60", Line(5));
            p.Path("M26 36q6-10 12 0t12 0", Line(3));
        }
        ),
        [SynthVox] = (0x4FC2B0, p =>
        {
            p.Path("M40 22a12 12 0 0 1 24 0v22a12 12 0 0 1-24 0z", Ink);
            // The arc passes under the capsule and is lowest at y 62, where the stem starts.
            p.Path("M30 40a22 22 0 0 0 44 0M52 62v14M40 78h24", Line(4));
            p.Path("M14 44h8M82 44h8M16 34l6 4M84 34l-6 4", Line(3));
        }
        ),
        [VocalChoir] = (0x9C6BE8, p =>
        {
            foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(30, 42, 10), (70, 42, 10), (50, 36, 12)])
            {
                p.Circle(x, y, r, Ink);
                // Invariant formatting keeps a decimal point in every culture; a comma would split
                // 38.4 into two path numbers. For the middle singer, with r 12, the shoulders span
                // x 32 to 68 and rise from y 86 to 47.6, just meeting the head's lower edge at 48.
                p.Path(FormattableString.Invariant($"M{x - r * 1.5f} {86}q0-{r * 3.2f} {r * 1.5f}-{r * 3.2f}t{r * 1.5f} {r * 3.2f}z"), Ink);
                p.Oval(SKRect.Create(x - 3, y + 2, 6, 5), Palette.Night.Faded(0.7f));
            }
        }
        ),
        [CatMeow] = (0xF29A4A, p =>
        {
            p.Path("M24 40l4-20 14 12h16l14-12 4 20q6 34-26 40-32-6-26-40z", Ink);
            p.Circle(40, 50, 4, Palette.Night);
            p.Circle(60, 50, 4, Palette.Night);
            p.Path("M46 60l4 4 4-4M22 58h14M64 58h14M24 66l12-3M76 66l-12-3", Brush.Stroke(Palette.Night, 2.4f));
        }
        ),
        [Guitar] = (0xD9782E, p =>
        {
            p.Path("M38 52a16 16 0 1 0 14 22 13 13 0 1 0 4-22z", Ink);
            p.Circle(44, 66, 6, Palette.Night);
            // The neck comes after the sound hole because it starts inside it and must lie over
            // its edge.
            p.Path("M48 62L80 24", Line(6));
            p.Rect(SKRect.Create(76, 16, 10, 12), Ink);
        }
        ),
        [NilonGuitar] = (0xB5793A, p =>
        {
            p.Path("M36 50a18 18 0 1 0 16 24 14 14 0 1 0 4-24z", Ink);
            p.Circle(44, 66, 7, Palette.Night);
            p.Path("M50 60L82 24", Line(6));
        }
        ),
        [ElectricBass] = (0x3B6FD8, p =>
        {
            p.Path("M28 56q-10 8-6 20t20 6l14-14q4-8-4-10z", Ink);
            p.Path("M48 58L84 18", Line(6));
            Strings(p, 3, 30, 74, 44, 60, 3);
        }
        ),
        [Banjousa] = (0xC7A04A, p =>
        {
            p.Circle(38, 64, 20, Ink);
            p.Circle(38, 64, 14, Brush.Stroke(Palette.Night.Faded(0.5f), 2));
            // Starts 17 units from the centre of a disc of radius 20, so the neck joins the body.
            p.Path("M50 52L84 18", Line(6));
        }
        ),
        [Harp] = (0xD9A93A, p =>
        {
            p.Path("M24 82V20q30 0 52 50v12z", Line(6));
            // Equal x values at both ends make the strings vertical, at x 30 to 70 in steps of 8.
            Strings(p, 6, 30, 24, 30, 78, 8);
        }
        ),
        [Guzheng] = (0xA8462E, p =>
        {
            p.Path("M10 64q40-30 80-22l-2 10q-38-6-76 22z", Ink);
            // Each bridge stands 13 units right of the last and 4 higher, from (22, 62) to (74,
            // 46), following the body's rise.
            for (int bridge = 0; bridge < 5; bridge++)
                p.Path(FormattableString.Invariant($"M{22 + bridge * 13} {62 - bridge * 4}l4-8 4 8z"), Palette.Night.Faded(0.6f));
        }
        ),
        [Santur] = (0x3FA38A, p =>
        {
            p.Path("M18 30h64l10 44H8z", Ink);
            for (int row = 0; row < 5; row++)
                p.Line(14 + row, 38 + row * 8, 86 - row, 38 + row * 8, Brush.Stroke(Palette.Night.Faded(0.5f), 1.6f));
            p.Path("M30 20l12 16M70 20l-12 16", Line(3));
        }
        ),
        [Sitar] = (0xC0612E, p =>
        {
            p.Oval(SKRect.Create(18, 56, 34, 28), Ink);
            p.Path("M40 60L80 16", Line(7));
            // Covers the end of the neck at (80, 16).
            p.Circle(82, 14, 6, Ink);
        }
        ),
        [Kalimba] = (0x8CBF3F, p =>
        {
            p.RoundRect(SKRect.Create(20, 30, 60, 52), 14, Ink);
            p.Circle(50, 68, 7, Palette.Night.Faded(0.6f));
            // The tines share their top at y 20, 10 units above the body, and differ below:
            // lengths run from 22 at the sides to 34 in the middle. The longest ends at y 54,
            // clear of the hole, which starts at 61.
            for (int tine = 0; tine < 7; tine++)
                p.RoundRect(SKRect.Create(26 + tine * 7, 20, 4, 34 - Math.Abs(tine - 3) * 4), 2, Palette.Night.Faded(0.6f));
        }
        ),
        [Violin] = (0xA3492E, p =>
        {
            p.Path("M40 40q-10 8-6 16-8 8-2 18 10 10 20 0 10 10 20 0 6-10-2-18 4-8-6-16-12-8-24 0z", Ink);
            p.Path("M52 42V14", Line(5));
            p.Path("M22 30L82 74", Line(2.4f));
        }
        ),
        [Pizzicato] = (0x7C4AB8, p =>
        {
            // The violin's outline moved 6 units left, as is the neck, which leaves room for the
            // plucking marks; a change of shape belongs in both.
            p.Path("M34 40q-10 8-6 16-8 8-2 18 10 10 20 0 10 10 20 0 6-10-2-18 4-8-6-16-12-8-24 0z", Ink);
            p.Path("M46 42V14", Line(5));
            p.Path("M74 30l6-6M78 40h8M74 50l6 6", Line(3));
        }
        ),
        [OrchestralStrings] = (0x8E3B4A, p =>
        {
            p.Path("M22 42q-8 6-5 12-6 6-1 14 8 8 16 0 8 8 16 0 5-8-1-14 3-6-5-12-10-6-20 0z", Ink);
            // Repeats the outline above, 30 units right and 4 up; the second neck is shifted by
            // the same amounts.
            p.Path("M52 38q-8 6-5 12-6 6-1 14 8 8 16 0 8 8 16 0 5-8-1-14 3-6-5-12-10-6-20 0z", Ink);
            p.Path("M32 42V18M62 38V14", Line(4));
        }
        ),
        [Flute] = (0x4FA3D9, p =>
        {
            p.RoundRect(SKRect.Create(8, 44, 84, 12), 6, Ink);
            for (int hole = 0; hole < 6; hole++)
                p.Circle(34 + hole * 9, 50, 2.6f, Palette.Night);
            // The mouth hole is wider than the finger holes and stands apart from them, near the
            // left end.
            p.Oval(SKRect.Create(14, 47, 8, 6), Palette.Night);
        }
        ),
        [Shakuhachi] = (0x6B8E3A, p =>
        {
            p.Path("M36 14h14l6 72H30z", Ink);
            for (int hole = 0; hole < 4; hole++)
                p.Circle(44, 36 + hole * 11, 3, Palette.Night);
            p.Path("M30 30h26M28 62h30", Brush.Stroke(Palette.Night.Faded(0.5f), 2));
        }
        ),
        [Oboe] = (0x3A4FB0, p =>
        {
            p.Path("M47 12h6v58l8 16H39l8-16z", Ink);
            // Keys 4.8 units wide fit the 6-unit tube, and the last, at y 62, stays above the
            // flare that starts at 70.
            for (int key = 0; key < 5; key++)
                p.Circle(50, 26 + key * 9, 2.4f, Palette.Night);
        }
        ),
        [BottleBlow] = (0x3FB8A3, p =>
        {
            p.Path("M42 14h16v16q14 8 14 24v26q0 6-6 6H34q-6 0-6-6V54q0-16 14-24z", Ink);
            // Spans the bottle's full width, x 28 to 72, which it reaches only from y 54 down; a
            // higher top would spill past the shoulders.
            p.Rect(SKRect.Create(28, 56, 44, 20), Palette.Night.Faded(0.25f));
            p.Path("M20 12q6 4 12 0M18 22q6 4 12 0", Line(2.4f));
        }
        ),
        [Harmonica] = (0x6A7A9A, p =>
        {
            p.RoundRect(SKRect.Create(10, 38, 80, 26), 6, Ink);
            for (int hole = 0; hole < 8; hole++)
                p.Rect(SKRect.Create(16 + hole * 9.4f, 48, 5, 7), Palette.Night);
        }
        ),
        [Saxophone] = (0xD9A02E, p =>
        {
            p.Path("M56 14h8v44q0 22-20 22t-16-18h10q0 8 8 8t10-12z", Ink);
            p.Path("M56 14l-8-4", Line(4));
            for (int key = 0; key < 3; key++)
                p.Circle(60, 28 + key * 10, 3, Palette.Night);
        }
        ),
        [FrenchHorns] = (0xC9862E, p =>
        {
            // Both rings are stroked, not filled, so the tile's colour shows between them.
            p.Circle(44, 52, 22, Line(6));
            p.Circle(44, 52, 10, Line(4));
            p.Path("M62 40l22-18v36z", Ink);
        }
        ),
        [Xylophone] = (0xE04F8A, p =>
        {
            // Each bar starts 4 units lower and is 8 shorter than the one before, so all stay
            // centred on y 52 while their heights fall from 48 to 8.
            for (int bar = 0; bar < 6; bar++)
                p.RoundRect(SKRect.Create(14 + bar * 12, 28 + bar * 4, 9, 48 - bar * 8), 3, Ink);
            p.Path("M66 20l18 20M80 16l6 24", Line(3));
            p.Circle(84, 40, 4, Ink);
        }
        ),
        [MusicBox] = (0xE67AA8, p =>
        {
            p.RoundRect(SKRect.Create(16, 44, 68, 38), 6, Ink);
            // The lid's lower edge has the box's width and lies on its top at y 44, so the two
            // read as one shape.
            p.Path("M16 44l10-14h48l10 14z", Ink);
            p.Path("M84 60h8v-8", Line(3));
            p.Draw(Art.Note, SKRect.Create(38, 50, 24, 24), Palette.Night.Faded(0.6f));
        }
        ),
        [ChristmasBell] = (0xD9413A, p =>
        {
            p.Path("M50 18q-22 0-22 30v16l-8 10h60l-8-10V48q0-30-22-30z", Ink);
            // Its top touches the bell's rim at y 74, so half of the clapper's join needs no extra
            // stroke.
            p.Circle(50, 80, 6, Ink);
            p.Path("M36 16q14 8 28 0", Brush.Stroke(Scenery.Rgb(0x3FA35A), 4));
        }
        ),
    };
}
