/*
 * Opens layout scopes on a real canvas of 200 by 200 and checks where items land and what each
 * scope puts back when disposed. Positions come from Layout.Next, and offsets and opacity are read
 * from the canvas and the painter.
 */
using SkiaSharp;

namespace Chimerush.Tests;

/// <summary>The scopes for drawing by hand.</summary>
public class LayoutTests
{
    [Fact]
    public void ScopesPlaceItemsInTurnAndEndOnlyOnce()
    {
        using var game = TestGame.Bare();
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        using var painter = new Painter();
        painter.Begin(surface.Canvas, 1);

        // The area moves the canvas origin to (10, 20), so places inside it count from (0, 0).
        using (Layout.Area(painter, SKRect.Create(10, 20, 150, 150)))
        {
            Assert.Equal(new SKPoint(10, 20), new SKPoint(surface.Canvas.TotalMatrix.TransX, surface.Canvas.TotalMatrix.TransY));
            Assert.Equal(SKRect.Create(0, 0, 5, 5), Layout.Next(new Vector2(5, 5)));
            using (Layout.Horizontal(gap: 2))
            {
                Assert.Equal(SKRect.Create(0, 5, 4, 3), Layout.Next(new Vector2(4, 3)));
                // The gap puts this item at 4 + 2 = 6. It is the tallest in the row, so the next
                // item below starts at 5 + 6 = 11.
                Assert.Equal(SKRect.Create(6, 5, 4, 6), Layout.Next(new Vector2(4, 6)));
            }

            // The row counts as one item of its whole size.
            Assert.Equal(SKRect.Create(0, 11, 1, 1), Layout.Next(new Vector2(1, 1)));
            // A view in the next place, (0, 12), shows its content 30 higher.
            using (Layout.ScrollView(painter, new Vector2(50, 50), scrolled: new Vector2(0, 30)))
                Assert.Equal(20 + 12 - 30, surface.Canvas.TotalMatrix.TransY);

            var outer = Layout.Color(SKColors.Red);
            var inner = Layout.Color(SKColors.Blue);
            inner.Dispose();
            // Disposing twice must not also end the outer scope, so the colour is still red.
            inner.Dispose();
            Assert.Equal(SKColors.Red, Layout.CurrentColor);
            outer.Dispose();

            // An enabled scope inside a disabled one stays disabled, and the opacity is halved
            // only once.
            using (Layout.Enabled(painter, false))
            {
                using (Layout.Enabled(painter, true))
                    Assert.False(Layout.IsEnabled);
                Assert.Equal(0.5f, painter.Opacity);
            }

            Assert.True(Layout.IsEnabled);
            Assert.Equal(1, painter.Opacity);
        }

        Assert.Equal(SKColors.White, Layout.CurrentColor);
        Assert.True(surface.Canvas.TotalMatrix.IsIdentity);
    }
}
