using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Goals;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Data;
using Hotelier.Game.World.Unlock;

namespace Hotelier.Game.World.Hotels;

/// <summary>
/// The hotel scene root. Minimal for now (what the player, the zones, the upgraders and the
/// unlock presentation read of it): the launch and hotel issue completes it and its set-up.
/// </summary>
public sealed class Hotel : Component
{
    public HotelId id;
    public Camera? worldCamera;
    public UpgradeUnlockVisualHandler? visualUnlockHandler;
    public CharacterGoalsHandler? goalsHandler;

    /// <summary>Raised once at the very end of the hotel's set-up.</summary>
    public event Action? OnInitialized;

    public HotelId Id => id;

    public Camera? WorldCamera => worldCamera;

    public UpgradeUnlockVisualHandler? VisualUnlockHandler => visualUnlockHandler;

    public CameraController? cameraController { get; set; }

    public PlayerCharacter? playerCharacter { get; set; }

    public global::Hotelier.Game.World.Rooms.Rooms? Rooms { get; set; }

    public void RaiseInitialized() => OnInitialized?.Invoke();
}
