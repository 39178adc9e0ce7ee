using Hotelier.Engine.Physics;
using Hotelier.Game.Data;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Reception;

/// <summary>The desk zone: a character with a receptionist component standing in it serves the desk.</summary>
public sealed class ReceptionZone : ActivateZone
{
    public Reception? reception;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!TryGetMarker(other, out var marker) || !characters.Contains(marker) || ConciergeOf(marker) is not { } concierge)
            return;
        // Only between check-ins: a receptionist freed in the middle of one would serve two guests at once.
        if (!concierge.IsServing)
            concierge.IsFree = true;
        reception?.RegisterConcierge(concierge);
    }

    protected override void RemoveCharacter(InteractionWithZone marker)
    {
        base.RemoveCharacter(marker);
        if (!marker.IsDestroyed && marker.GetComponent<Concierge>() is { } concierge)
            reception?.UnRegisterConcierge(concierge);
    }

    /// <summary>The player's own receptionist, made on his first visit when his character has none; it serves the first desk position.</summary>
    private static Concierge? ConciergeOf(InteractionWithZone marker)
    {
        if (marker.GetComponent<Concierge>() is { } concierge)
            return concierge;
        if (!marker.IsPlayer)
            return null;
        var made = marker.Object.AddComponent<Concierge>(c => c.id = ConciergeId.Reception_1);
        made.Initialize(new ConciergeUpgradeSpeedData());
        return made;
    }
}
