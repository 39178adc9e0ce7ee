using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.App.Bench;

/// <summary>A trigger zone that counts who walks in, standing for the game's floor zones.</summary>
public sealed class ZoneCounter : Component, ITriggerListener
{
    public static long Enters { get; set; }

    public int Inside { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        Inside++;
        Enters++;
    }

    public void OnTriggerExit(Collider other) => Inside--;
}
