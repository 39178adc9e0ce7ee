/*
 * Checks which points of a partly filled image count as filled, and how text is wrapped and shrunk
 * to fit. Fill tests ask ImageFill about single points in a fixed square. Text tests use the
 * approximate measurer and derive their limits from it where they can, so the results do not
 * depend on installed fonts. There is no scene or host here; the calculations are called directly.
 */
using System.Numerics;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

public sealed class FillAndTextTests
{
    /// <summary>
    /// Spans -50 to 50 on both axes with y pointing up, so its centre, the pivot of radial fills,
    /// is at (0, 0).
    /// </summary>
    private static readonly Rect Square = new(-50f, -50f, 100f, 100f);

    /// <summary>
    /// A horizontal quarter covers x from -50 to -25: -40 is inside and -20 is not. Origin 1 starts
    /// from the opposite edge, right or top. The last two rows pin the extremes: an amount of 0
    /// fills nothing, and 1 leaves no gap where the sweep closes.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -40f, 0f, true)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -20f, 0f, false)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 40f, 0f, true)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, -10f, true)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, -10f, false)]
    // A quarter from the top, clockwise: the upper-right quadrant.
    [InlineData(FillMethod.Radial, 2, 0.25f, 30f, 30f, true)]
    [InlineData(FillMethod.Radial, 2, 0.25f, -30f, 30f, false)]
    [InlineData(FillMethod.Radial, 2, 0.25f, 30f, -30f, false)]
    [InlineData(FillMethod.Radial, 0, 0f, 0f, -30f, false)]
    [InlineData(FillMethod.Radial, 0, 1f, -30f, -1f, true)]
    public void Fill_amount_covers_the_part_of_the_image_its_method_and_origin_say(FillMethod method, int origin, float amount, float x, float y, bool filled)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = amount };
        Assert.Equal(filled, ImageFill.IsFilled(image, Square, new Vector2(x, y)));
    }

    /// <summary>
    /// NaN has its own row because an ordinary clamp lets it through, as each comparison with it is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Text_wraps_between_words_and_breaks_a_word_only_when_it_alone_is_too_wide()
    {
        var measurer = ApproximateTextMeasurer.Instance;
        // Room for "Collect the" and one unit more, so "money" must wrap. The line break in the
        // text then forces "now" onto its own line although it might fit. The space at the wrap is
        // dropped.
        var layout = TextLayout.Build("Collect the money\nnow", measurer, 40f, maxWidth: measurer.MeasureWidth("Collect the", 40f) + 1f);
        Assert.Equal(["Collect the", "money", "now"], layout.Lines);

        var broken = TextLayout.Build("Supercalifragilistic", measurer, 40f, maxWidth: 100f);
        Assert.True(broken.Lines.Count > 1);
        // Joining the pieces gives the word back, so the break neither loses letters nor adds
        // hyphens.
        Assert.Equal("Supercalifragilistic", string.Concat(broken.Lines));
        Assert.All(broken.LineWidths, w => Assert.True(w <= 100f));
    }

    [Fact]
    public void Auto_size_shrinks_the_font_until_the_text_fits_but_not_below_the_minimum()
    {
        var measurer = ApproximateTextMeasurer.Instance;
        var fits = TextLayout.Fit("LEVEL UP!", measurer, 100f, 20f, width: 300f, height: 120f, wrap: false);
        Assert.True(fits.FontSize < 100f && fits.FontSize >= 20f);
        Assert.True(fits.Width <= 300f);
        // One size larger would overflow, so the result is close to the largest that fits and not
        // just any smaller size.
        Assert.True(TextLayout.Build("LEVEL UP!", measurer, fits.FontSize + 1f).Width > 300f);

        // Too wide even at 20, so the minimum wins and the text is allowed to overflow.
        var tooLong = TextLayout.Fit(new string('W', 200), measurer, 100f, 20f, width: 300f, height: 120f, wrap: false);
        Assert.Equal(20f, tooLong.FontSize);
    }
}
