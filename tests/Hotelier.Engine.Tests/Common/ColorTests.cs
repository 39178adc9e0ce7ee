/*
 * Checks the two ways a colour gets in: parsed from a hex string, and deserialised from JSON
 * content with the asset store's options.
 */
using System.Text.Json;
using Hotelier.Engine.Assets;

namespace Hotelier.Engine.Tests.Common;

public sealed class ColorTests
{
    /// <summary>
    /// Channels are bytes over 255, so 80 hex is 128 / 255 = 0.50196; the comparisons keep four
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 0.50196f, 0f, 1f)]
    [InlineData("00ff0080", 0f, 1f, 0f, 0.50196f)]
    [InlineData(" #000000 ", 0f, 0f, 0f, 1f)]
    public void Hex_colours_read_with_or_without_alpha(string hex, float r, float g, float b, float a)
    {
        var color = Color.FromHex(hex);
        Assert.Equal(r, color.R, 4);
        Assert.Equal(g, color.G, 4);
        Assert.Equal(b, color.B, 4);
        Assert.Equal(a, color.A, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData(null)]
    public void A_bad_hex_colour_is_refused(string? hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        // The null case passes the word "null" instead, itself not hex, so FromHex must still
        // throw FormatException.
        Assert.Throws<FormatException>(() => Color.FromHex(hex ?? "null"));
    }

    [Fact]
    public void A_colour_from_content_without_alpha_is_opaque()
    {
        var color = JsonSerializer.Deserialize<Color>("""{ "r": 1, "g": 0.5, "b": 0 }""", AssetStore.JsonOptions);
        Assert.Equal(new Color(1f, 0.5f, 0f), color);
        Assert.Equal(1f, color.A);
    }
}
