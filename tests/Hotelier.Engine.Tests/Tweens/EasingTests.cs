/*
 * Checks the maths that turns a time into a progress value: the fixed easing functions and the
 * keyed curves that content can supply. Eases are pinned at both ends and at known points between.
 * Curves are checked for interpolation, clamping outside their keys, key order and loading from
 * JSON. The tests are pure calculations that share no state, so they can run in any order.
 */
using System.Text.Json;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Tweens;

namespace Hotelier.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is covered without editing this test.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_lands_exactly_on_one(Ease ease)
    {
        // Compared without a tolerance: a tween can finish on its exact end value only if the ease
        // returns precisely 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Back and elastic eases leave the 0 to 1 range on purpose, so clamping the result would break
    /// these rows. InOutQuad shows the mirrored halves: 2 × 0.25² = 0.125 at a quarter, and 1 -
    /// 0.125 = 0.875 at three quarters.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.087698f)]
    [InlineData(Ease.OutBack, 0.5f, 1.087698f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Linear, 0.75f, 0.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 1f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 2f, 0f)]
    public void A_curve_runs_through_its_keys_and_holds_its_ends(CurveInterpolation mode, float time, float expected)
    {
        // Keys out of order, as content may list them.
        var punch = new Curve(mode, new CurveKey(1f, 0f), new CurveKey(0f, 0f), new CurveKey(0.5f, 1f));
        Assert.Equal(expected, punch.Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_eases_in_and_out_and_never_overshoots_a_peak()
    {
        // No mode is given, so this also pins the default as smooth: 3 × 0.25² - 2 × 0.25³ =
        // 0.15625, where a linear curve would give 0.25.
        var rise = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
        Assert.Equal(0.15625f, rise.Evaluate(0.25f), 4);
        Assert.Equal(0.5f, rise.Evaluate(0.5f), 4);

        var punch = new Curve(new CurveKey(0f, 0f), new CurveKey(0.3f, 1f), new CurveKey(1f, 0f));
        for (var t = 0f; t <= 1f; t += 0.01f)
            Assert.InRange(punch.Evaluate(t), 0f, 1f);
        // A curve without keys evaluates to 0 instead of throwing.
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
    }

    [Fact]
    public void A_curve_reads_from_content_json()
    {
        var curve = JsonSerializer.Deserialize<Curve>(
            """{ "interpolation": 1, "keys": [ { "time": 1, "value": 2 }, { "time": 0, "value": 0 } ] }""", AssetStore.JsonOptions)!;
        // Halfway between 0 and 2 is 1 in either mode, so this check is the one that proves the
        // mode was read.
        Assert.Equal(CurveInterpolation.Linear, curve.Interpolation);
        Assert.Equal(1f, curve.Evaluate(0.5f), 4);
    }
}
