using Hotelier.Engine.Physics;

namespace Hotelier.Game.World.Zones;

/// <summary>
/// A round zone with a fill on the floor. It fires once per visit: full, it stays full until
/// everyone has left, and an emptied zone drains back to nothing.
/// </summary>
public class CircleFillZone : ActivateZone
{
    public FloorZoneLook? indicator;

    /// <summary>Fill only while the player stands still in it.</summary>
    public bool useOnlyWhenStopped;

    private bool wasActivated;

    public override void OnTriggerEnter(Collider other)
    {
        if (!TryGetMarker(other, out var marker))
            return;
        // Only a drain stops here: a second character must not end the fill of the first.
        KillDrain();
        if (!characters.Contains(marker))
            characters.Add(marker);
        if (!useOnlyWhenStopped && !IsActivated)
            StartActivate();
    }

    protected override bool DrainsWhenStopped => true;

    protected override void RemoveCharacter(InteractionWithZone marker)
    {
        if (!LastOneLeft(marker))
            return;
        if (IsActivated)
            StopActivate();
        wasActivated = false;
    }

    protected override void Update()
    {
        base.Update();
        if (!useOnlyWhenStopped)
            return;
        if (HasStandingPlayer())
        {
            if (!IsActivated && !wasActivated)
                StartActivate();
        }
        else if (IsActivated)
        {
            StopActivate();
        }
    }

    protected override void OnActivateProgress(float value)
    {
        base.OnActivateProgress(value);
        indicator?.SetProgress(value);
    }

    protected override void OnComplete()
    {
        RaiseActivated();
        wasActivated = true;
    }

    private bool HasStandingPlayer()
    {
        foreach (var marker in characters)
        {
            if (marker.Player is { } player && !player.Movement.IsActiveMoving)
                return true;
        }
        return false;
    }
}
