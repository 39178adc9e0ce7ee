namespace Hotelier.Game.World.Zones;

/// <summary>A plain zone (doors, queue points): it fires once per visit and stays activated until it has emptied.</summary>
public class SimpleInteractiveZone : ActivateZone
{
    protected override void OnComplete()
    {
        progress = 0f;
        RaiseActivated();
    }
}
