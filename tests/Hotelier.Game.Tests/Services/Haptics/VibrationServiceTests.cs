/*
 * Checks how vibration requests are let through or refused, using a headless host whose clock
 * moves 0.01 s per step and a recording device that lists the pulses played. The service is built
 * after the host, because field initializers run in textual order.
 */
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Services.Haptics;

namespace Hotelier.Game.Tests.Services.Haptics;

public sealed class VibrationServiceTests
{
    private readonly HeadlessHost host = new(new HostOptions { FixedStep = 0.01f });
    private readonly VibrationService service = new();

    private RecordingHaptics Device => (RecordingHaptics)HapticsSystem.Of(host.Runtime).Device;

    /// <summary>
    /// The pulse at 0 s plays, those at 0.05 s and 0.06 s are refused, and the one at 0.08 s plays.
    /// That last request comes only 0.02 s after a refusal, so it passes only if refusals leave the
    /// spacing timer alone.
    /// </summary>
    [Fact]
    public void Pulses_closer_than_the_spacing_play_once_and_refusals_do_not_push_the_next_one_back()
    {
        host.Step();
        Assert.True(Device.IsPrepared);
        Assert.True(service.PlayVibration(HapticType.LightImpact, 0f));
        host.Step(5);
        Assert.False(service.PlayVibration(HapticType.Success, 0f));
        host.Step();
        Assert.False(service.PlayVibration(HapticType.Success, 0f));
        host.Step(2);

        Assert.True(service.PlayVibration(HapticType.Success, 0f));
        Assert.Equal([HapticType.LightImpact, HapticType.Success], Device.Pulses);
    }

    [Fact]
    public void A_kind_delay_counts_from_that_kind_s_last_pulse()
    {
        host.Step();
        Assert.True(service.PlayVibration(HapticType.HeavyImpact, 0.5f));
        host.StepSeconds(0.3f);
        Assert.False(service.PlayVibration(HapticType.HeavyImpact, 0.5f));
        Assert.True(service.PlayVibration(HapticType.Selection, 0.5f));
        // Now 0.6 s after the heavy pulse but 0.3 s after the selection pulse, so a delay shared
        // between kinds would refuse the next call.
        host.StepSeconds(0.3f);

        Assert.True(service.PlayVibration(HapticType.HeavyImpact, 0.5f));
        host.StepSeconds(0.3f);
        Assert.False(service.PlayVibration(HapticType.HeavyImpact, 0.5f));
    }

    [Fact]
    public void With_the_switch_off_nothing_plays_and_the_choice_is_saved()
    {
        service.UpdateVibrationState(false);

        Assert.False(service.PlayVibration(HapticType.Success, 0f));
        Assert.Empty(Device.Pulses);
        // The fallback is 1, so reading 0 proves the choice was really stored.
        Assert.Equal(0, Preferences.GetInt("IsVibrationEnabled", 1));
        Assert.False(new VibrationService().IsVibrationEnabled);
    }
}
