/*
 * Moves a kinematic walker into and out of a trigger zone and compares the calls each side
 * receives. The constructor builds the scene, and as xUnit creates a new instance for each case,
 * no contact carries over. Both objects have a Recorder, which logs the event with the other
 * collider's name, so one move is checked from both ends.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    private sealed class Marker : Component;

    private sealed class Recorder : Component, ITriggerListener
    {
        public readonly List<string> Calls = [];

        public void OnTriggerEnter(Collider other) => Calls.Add("Enter " + Describe(other));
        public void OnTriggerStay(Collider other) => Calls.Add("Stay " + Describe(other));
        public void OnTriggerExit(Collider other) => Calls.Add("Exit " + Describe(other));

        // The marker shows that the other object's components can still be looked up.
        private static string Describe(Collider other) => other.Name + (other.GetComponent<Marker>() is null ? "" : "+marker");
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the host already exists when the scene
    /// objects are created.
    /// </summary>
    private readonly HeadlessHost host = new(new HostOptions { FixedStep = 0.02f });
    private readonly Recorder zone;
    private readonly Recorder walker;

    public TriggerContactTests()
    {
        var zoneObject = new SceneObject("Zone");
        zoneObject.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f); });
        zone = zoneObject.AddComponent<Recorder>();

        // A static solid under the zone: static pairs never touch.
        new SceneObject("Floor").AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 0.2f, 10f));

        var walkerObject = new SceneObject("Walker");
        walkerObject.AddComponent<Marker>();
        // Starts well outside the zone, which reaches 1 m from the origin. At height 0.5 the
        // sphere's lowest point is 0.2, clear of the floor's top at 0.1.
        walkerObject.Transform.Position = new Vector3(5f, 0.5f, 0f);
        walkerObject.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        walkerObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        walker = walkerObject.AddComponent<Recorder>();
    }

    [Fact]
    public void Enter_stay_and_exit_reach_listeners_on_both_objects()
    {
        host.Step();
        Assert.Empty(zone.Calls);

        // The sphere spans 0.6 to 1.2 in X and so straddles the zone's edge at 1; partial overlap
        // counts as contact. The first step brings the enter, the second the stay.
        walker.Transform.Position = new Vector3(0.9f, 0.5f, 0f);
        host.Step(2);
        walker.Transform.Position = new Vector3(5f, 0.5f, 0f);
        host.Step(2);

        Assert.Equal(["Enter Walker+marker", "Stay Walker+marker", "Exit Walker+marker"], zone.Calls);
        Assert.Equal(["Enter Zone", "Stay Zone", "Exit Zone"], walker.Calls);
    }

    /// <summary>
    /// The walker's own recorder hears the exit when just its collider goes, because the recorder
    /// itself is still active. Once the whole object is inactive or destroyed, only the zone is
    /// told.
    /// </summary>
    [Theory]
    [InlineData("disable collider", true)]
    [InlineData("destroy collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("destroy object", false)]
    public void Exit_fires_once_when_the_walker_goes_away(string how, bool walkerHears)
    {
        walker.Transform.Position = new Vector3(0f, 0.5f, 0f);
        host.Step();
        var walkerObject = walker.Object;
        var collider = walkerObject.GetComponent<SphereCollider>()!;
        switch (how)
        {
            case "disable collider": collider.Enabled = false; break;
            case "destroy collider": SceneObject.Destroy(collider); break;
            case "deactivate object": walkerObject.SetActive(false); break;
            default: SceneObject.Destroy(walkerObject); break;
        }
        // More steps than the exit needs, so that a repeated exit would show up in the lists.
        host.Step(3);

        // A destroy waits for the end of the frame, so a last stay may come first.
        Assert.Equal(["Enter Walker+marker", "Exit Walker+marker"], zone.Calls.Where(c => !c.StartsWith("Stay")));
        Assert.Equal(walkerHears ? ["Enter Zone", "Exit Zone"] : ["Enter Zone"], walker.Calls.Where(c => !c.StartsWith("Stay")));
    }
}
