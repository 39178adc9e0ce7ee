/*
 * Checks how floor zones fill, pause, drain and complete as characters step on and off. MakeZone
 * builds the zone under test at ZoneAt, and the tests move the player by setting his position,
 * then step the host so that the contact is noticed and time passes. The plain ActivateZone keeps
 * its progress when left, while CircleFillZone and StendZone drain. Timings follow from the zone's
 * delay plus the remaining fill divided by its rate.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Tests.World.Zones;

public sealed class FloorZoneTests : IDisposable
{
    private static readonly Vector3 ZoneAt = new(4f, 0f, 0f);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// scene and Dispose ends it.
    /// </summary>
    private readonly HotelScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The trigger box is 2 by 2 on the floor, so around ZoneAt it covers x from 3 to 5 and z from
    /// -1 to 1. Despite its name, timeToActivate acts as a speed: 2 fills the zone in half a
    /// second.
    /// </summary>
    private T MakeZone<T>(float rate = 1f, float delay = 1f, bool playerOnly = false)
        where T : ActivateZone, new()
    {
        var zone = new SceneObject("Zone");
        zone.Transform.Position = ZoneAt;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f, 1f, 2f);
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
        return zone.AddComponent<T>(z =>
        {
            z.timeToActivate = rate;
            z.delay = delay;
            z.isForPlayerOnly = playerOnly;
        });
    }

    private static SceneObject MakeGuest(Vector3 at)
    {
        var guest = new SceneObject("Guest");
        guest.Transform.Position = at;
        // Kinematic and without gravity, the guest stays exactly where it is put.
        guest.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        guest.AddComponent<CapsuleCollider>(c => c.Center = new Vector3(0f, 1f, 0f));
        guest.AddComponent<InteractionWithZone>();
        return guest;
    }

    /// <summary>
    /// Reads the host's simulated clock, so measured times do not depend on how fast the test runs.
    /// </summary>
    private float Now => (float)scene.Host.Runtime.Time.Time;

    /// <summary>
    /// The expected time is the delay of 1 plus 1 / rate: 1 + 1/1 = 2 seconds, and 1 + 1/2 = 1.5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1.5f)]
    public void A_zone_completes_after_its_delay_and_one_fill_at_its_rate(float rate, float seconds)
    {
        var zone = MakeZone<ActivateZone>(rate);
        var completedAt = -1f;
        zone.OnActivated += () => completedAt = Now;
        scene.Host.Step(2);

        scene.Player.Transform.Position = ZoneAt;
        // One step lets the zone notice the player before the entry time is read.
        scene.Host.Step();
        var enteredAt = Now;
        scene.Host.StepSeconds(seconds + 0.2f);

        Assert.Equal(seconds, completedAt - enteredAt, 1);
        // The zone resets itself on completion. The extra 0.2 seconds is shorter than the delay,
        // so no new fill can have begun yet.
        Assert.Equal(0f, zone.Progress);
        Assert.False(zone.IsActivated);
    }

    [Fact]
    public void Leaving_pauses_the_fill_and_coming_back_fills_only_what_is_left()
    {
        var zone = MakeZone<ActivateZone>(rate: 1f);
        var completions = 0;
        zone.OnActivated += () => completions++;
        scene.Host.Step(2);

        scene.Player.Transform.Position = ZoneAt;
        Assert.True(scene.Host.RunUntil(() => zone.Progress >= 0.5f, 200));
        scene.Player.Transform.Position = Vector3.Zero;
        scene.Host.Step(2);
        // Read after two steps, once the exit has registered, so the value should no longer move.
        var kept = zone.Progress;
        scene.Host.StepSeconds(2f);
        Assert.Equal(kept, zone.Progress);
        Assert.False(zone.IsActivated);

        scene.Player.Transform.Position = ZoneAt;
        scene.Host.Step();
        var enteredAt = Now;
        var completedAt = -1f;
        zone.OnActivated += () => completedAt = Now;
        scene.Host.StepSeconds(2f);
        Assert.Equal(1, completions);
        // The delay is served again in full, but only the rest is filled: with 0.5 kept, that
        // makes 1 + 0.5 = 1.5 seconds.
        Assert.Equal(1f + (1f - kept), completedAt - enteredAt, 1);
    }

    [Fact]
    public void Two_characters_share_a_round_zone_that_fills_once_and_drains_only_when_both_have_gone()
    {
        var zone = MakeZone<CircleFillZone>(rate: 1f, delay: 0f);
        var completions = 0;
        zone.OnActivated += () => completions++;
        scene.Host.Step(2);

        scene.Player.Transform.Position = ZoneAt;
        scene.Host.StepSeconds(0.5f);
        var guest = MakeGuest(ZoneAt);
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(2, zone.CharactersCount);
        // About 0.8 seconds of filling at rate 1. Had the guest's arrival restarted the fill,
        // progress would be near 0.3.
        Assert.True(zone.Progress > 0.75f, $"the fill went on at {zone.Progress}");
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(1, completions);

        scene.Player.Transform.Position = Vector3.Zero;
        scene.Host.StepSeconds(1f);
        // The guest alone keeps the zone full, and staying on it does not complete it again.
        Assert.Equal(1f, zone.Progress);
        Assert.Equal(1, completions);

        // A destroyed character never walks out, yet it must still leave the count.
        SceneObject.Destroy(guest);
        scene.Host.Step(3);
        Assert.Equal(0, zone.CharactersCount);
        scene.Host.StepSeconds(0.4f);
        var drained = zone.Progress;
        Assert.InRange(drained, 0.1f, 0.9f);

        scene.Player.Transform.Position = ZoneAt;
        scene.Host.Step(2);
        Assert.InRange(zone.Progress, drained - 0.05f, drained + 0.05f);
        // Filling resumes from the drained value: from 0.6, only 0.4 seconds are needed, plus 0.1
        // to spare.
        scene.Host.StepSeconds(1f - drained + 0.1f);
        Assert.Equal(1f, zone.Progress);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_round_zone_for_standing_only_waits_while_the_player_walks_and_drains_when_he_walks_on()
    {
        var zone = MakeZone<CircleFillZone>(rate: 1f, delay: 0f);
        zone.useOnlyWhenStopped = true;
        scene.Host.Step(2);

        // Starts him 0.1 inside the edge at x = 3.
        scene.Player.Transform.Position = ZoneAt - new Vector3(0.9f, 0f, 0f);
        scene.Host.Touches.Down(new Vector2(270f, 480f)).Move(new Vector2(271f, 480f)).Hold(12);
        // Fewer steps than the hold of 12, so the finger is still down and he is still walking
        // when progress is checked.
        scene.Host.Step(10);
        Assert.True(zone.HasPlayer);
        Assert.Equal(0f, zone.Progress);

        scene.Host.Touches.Up(new Vector2(271f, 480f));
        scene.Host.StepSeconds(0.5f);
        var filled = zone.Progress;
        Assert.InRange(filled, 0.3f, 0.9f);

        scene.Host.Touches.Down(new Vector2(270f, 480f)).Move(new Vector2(271f, 480f)).Hold(10);
        scene.Host.Step(8);
        Assert.True(zone.Progress < filled);
    }

    [Fact]
    public void A_stand_opens_its_popup_once_per_stand_and_stepping_off_drains_it_and_closes_the_popup()
    {
        var stand = MakeZone<StendZone>(rate: 2f, delay: 0.5f, playerOnly: true);
        stand.popupType = PopupType.SettingsPopup;
        var popups = UIController.Instance!.PopupManager;
        var (opened, closed) = (0, 0);
        popups.OnPopupStateChanged += (type, shown) =>
        {
            // Other popups may change state too, so only the settings popup is counted.
            if (type == PopupType.SettingsPopup)
                (opened, closed) = shown ? (opened + 1, closed) : (opened, closed + 1);
        };
        scene.Host.Step(2);

        scene.Player.Transform.Position = ZoneAt;
        // The popup is due after 0.5 + 1/2 = 1 second. The 2 seconds that follow would fit another
        // full cycle, yet must not open it again.
        scene.Host.StepSeconds(1.2f);
        Assert.Equal(1, opened);
        scene.Host.StepSeconds(2f);
        Assert.Equal(1, opened);

        scene.Player.Transform.Position = Vector3.Zero;
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(1, closed);

        scene.Player.Transform.Position = ZoneAt;
        // Only 0.1 seconds past the delay, so at rate 2 progress is about 0.2. Leaving now must
        // drain it to zero without opening the popup.
        scene.Host.StepSeconds(0.6f);
        Assert.InRange(stand.Progress, 0.05f, 0.6f);
        scene.Player.Transform.Position = Vector3.Zero;
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(0f, stand.Progress);
        Assert.Equal(1, opened);
    }
}
