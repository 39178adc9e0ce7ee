/*
 * Checks that the limb swing peaks a quarter cycle into a walk and shrinks with speed below full
 * speed.
 */
using Hotelier.Game.Characters.Animators;

namespace Hotelier.Game.Tests.Characters.Animators;

public sealed class LimbSwingTests
{
    private const float Stride = 0.45f;
    private const float Swing = 35f;

    // A quarter cycle is 0.25 / 0.45 m of walk: the limbs are then at their furthest.
    [Theory]
    [InlineData(5f, 5f, 35f)]
    [InlineData(2.5f, 5f, 17.5f)]
    [InlineData(8f, 5f, 35f)]
    [InlineData(4f, 4f, 35f)]
    public void A_quarter_cycle_of_walk_swings_the_limbs_by_a_share_of_the_swing_that_grows_to_full_speed(float metresPerSecond, float fullSpeed, float expected)
    {
        var walk = new LimbSwing();
        // Distance over speed gives seconds: 0.556 m at 5 m/s takes 0.111 s.
        var quarter = 0.25f / Stride / metresPerSecond;

        // The share is speed over full speed, capped at 1: 2.5 of 5 gives 17.5, while 8 of 5 still
        // gives 35.
        Assert.Equal(expected, walk.Step(metresPerSecond, Stride, Swing, fullSpeed, quarter), 2);
    }
}
