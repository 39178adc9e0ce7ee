/*
 * Builds a small hotel in code on a headless host, so tests can exercise the session, player,
 * cameras and upgrades without opening a hotel layout. The constructor follows the dependencies:
 * services and templates, then the session with its data, the cameras and touch input, the hotel,
 * and at the end the player and what needs him. A test then adds its own zones and purchases,
 * calls FinishSetUp if it wants the upgraders checked and the hotel announced, and drives the game
 * with Walk and PlacePlayer, which also step the host.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Upgrades;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Tests.World;

/// <summary>
/// A small headless hotel: a floor, the camera rig, the touch surface, the session with its
/// data, the unlock presentation and the player from its template, set up in the hotel's order.
/// </summary>
internal sealed class HotelScene
{
    /// <summary>
    /// Money is the opening dollar balance and cameraYaw is in degrees. Without a balance the game
    /// data's currentRemoteData stays null.
    /// </summary>
    public HotelScene(double money = 0d, float cameraYaw = 0f, HostOptions? options = null, RemoteData? balance = null)
    {
        Host = new HeadlessHost(options);
        var runtime = Host.Runtime;
        State = new GameStateService();
        State.SetState(GameStateType.Ingame);
        // The locator is reached through its type and not through the host, so each new scene
        // registers its own services.
        ServiceLocator<GameStateService>.Register(State);
        ServiceLocator<VibrationService>.Register(new VibrationService());
        PlayerTemplates.Register(runtime);

        var floor = new SceneObject("Floor");
        // The box is one metre thick and centred half a metre down, so its top lies at y = 0 and
        // the ground reaches 30 metres each way from the origin.
        floor.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(60f, 1f, 60f);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });

        Session = new SceneObject("Session").AddComponent<GameSession>();
        Session.GameData = new GameData(new Wallet([new Price(Hotelier.Game.Data.Currency.Dollar, money)]))
        {
            currentRemoteData = balance,
            roomUpgradeData = new RoomUpgradeData
            {
                zonesIcons =
                [
                    new RoomUpgradeData.IconVisualInfo { type = FloorZoneType.Unlock, icon = "plus" },
                    new RoomUpgradeData.IconVisualInfo { type = FloorZoneType.Upgrade, icon = "arrow" },
                ],
            },
        };
        // Registered only once GameData is set, so whoever finds the session through the locator
        // finds its data as well.
        ServiceLocator<GameSession>.Register(Session);

        var camera = new SceneObject("WorldCamera") { Tag = CameraSystem.MainCameraTag };
        Camera = camera.AddComponent<Camera>(c => c.FieldOfView = 40f);
        camera.AddComponent<CameraBrain>();
        Follow = new SceneObject("FollowCamera").AddComponent<VirtualCamera>(v =>
        {
            // Turns an offset of 12 up and 10 back around the vertical axis. A yaw of 0 leaves (0,
            // 12, -10); a yaw of 90 gives (-10, 12, 0), so the camera looks along x.
            v.FollowOffset = Vector3.Transform(new Vector3(0f, 12f, -10f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYaw * MathF.PI / 180f));
            v.FieldOfView = 40f;
        });
        var rig = new SceneObject("CameraRig").AddComponent<CameraController>(c =>
        {
            c.camera = Camera;
            c.virtualCamera = Follow;
        });
        Input = new SceneObject("TouchSurface").AddComponent<Input2DListener>();

        Hotel = new SceneObject("Hotel_1").AddComponent<Hotel>(h =>
        {
            h.id = HotelId.Hotel_1;
            h.worldCamera = Camera;
        });
        Session.Hotel = Hotel;
        var presentation = new SceneObject("UnlockPresentation", Hotel.Transform);
        UpgradeCamera = new SceneObject("UpgradeCamera", presentation.Transform).AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.FollowOffset = new Vector3(0f, 8f, -6f);
            v.Damping = 0.2f;
        });
        Presentation = presentation.AddComponent<UpgradeUnlockVisualHandler>(p => p.upgradeCamera = UpgradeCamera);
        Hotel.visualUnlockHandler = Presentation;

        // The avatar hangs under the hotel. If its template had no PlayerCharacter, the result
        // would be null and Initialize below would throw.
        Player = runtime.Assets.GetTemplate(PlayerTemplates.Avatar).Instantiate(Vector3.Zero, Quaternion.Identity, Hotel.Transform).GetComponent<PlayerCharacter>()!;
        Hotel.playerCharacter = Player;
        Player.Initialize(Session, Input);
        // The rig is given the player's transform, so it can't be initialised before the player
        // has been made.
        rig.Initialize(Player.Transform);
        Hotel.cameraController = rig;
        // Comes last, when the session's hotel already has its player, camera controller and
        // unlock handler.
        Presentation.Initialize(Session);
    }

    public HeadlessHost Host { get; }
    public GameStateService State { get; }
    public GameSession Session { get; }
    public Hotel Hotel { get; }
    public Camera Camera { get; }
    public VirtualCamera Follow { get; }
    public VirtualCamera UpgradeCamera { get; }
    public Input2DListener Input { get; }
    public UpgradeUnlockVisualHandler Presentation { get; }
    public PlayerCharacter Player { get; }

    /// <summary>
    /// Read through the session on each call, so it follows GameData if a test replaces it.
    /// </summary>
    public Wallet Wallet => Session.GameData.Wallet;

    public double Money => Wallet.GetValue(Hotelier.Game.Data.Currency.Dollar);

    /// <summary>
    /// The cast holds only while the host's haptics device is the recording one; with another
    /// device it throws.
    /// </summary>
    public RecordingHaptics Haptics => (RecordingHaptics)HapticsSystem.Of(Host.Runtime).Device;

    /// <summary>Every record raised on the hotel's bus from now on.</summary>
    public List<IEvent> RecordEvents()
    {
        // The caller gets the same list the listener goes on filling, so it can be taken before
        // the action and read afterwards.
        var heard = new List<IEvent>();
        Session.Events.Listener += heard.Add;
        return heard;
    }

    /// <summary>Ends the set-up as the hotel does: every upgrader's limit check, then the initialised notice.</summary>
    public void FinishSetUp()
    {
        // Inactive objects are included, so upgraders on things still hidden are checked too.
        // Upgraders added after this call are missed, so add purchases first; the notice comes
        // last, when the checks are done.
        foreach (var upgrader in Host.Runtime.FindObjectsOfType<BaseUpgrader>(includeInactive: true))
            upgrader.CheckUpgradeLimited(true);
        Hotel.RaiseInitialized();
    }

    /// <summary>A paid zone on the floor, two metres across, as the layouts make them.</summary>
    public static UnlockZone MakeUnlockZone(Transform parent, Vector3 position)
    {
        var zone = new SceneObject("UnlockZone", parent);
        zone.Transform.Position = position;
        // Lifted by half its height, the trigger stands on the floor from y = 0 to 1 and reaches
        // one metre to each side of the position.
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f, 1f, 2f);
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
        zone.AddComponent<FloorZoneLook>();
        return zone.AddComponent<UnlockZone>(z => z.isForPlayerOnly = true);
    }

    /// <summary>A decoration bought with a simple upgrader: its zone, and the object it shows once bought.</summary>
    public PurchasableObject AddPurchase(string id, Vector3 zoneAt, params double[] stages)
    {
        // Builds the parts and returns the purchase; no Initialize is called here. The zone and
        // the shown object are made first because the upgrader is handed both as it is added.
        var root = new SceneObject(id, Hotel.Transform);
        var shown = new SceneObject("Plant", root.Transform);
        var zone = MakeUnlockZone(root.Transform, zoneAt);
        root.AddComponent<SimpleUpgrader>(u =>
        {
            u.activateZone = zone;
            u.showObjectsOnUnlock.Add(shown);
        });
        var purchase = root.AddComponent<PurchasableObject>(p => p.id = id);
        var data = Session.GameData;
        // An existing record with this id wins, and the stages passed in are then ignored.
        // Otherwise each number becomes one stage with a single dollar price: 50 and 100 make two
        // stages. With no numbers the cost list is empty.
        if (!data.currentHotel.unlockedData.Any(d => d.Id == id))
            data.currentHotel.unlockedData.Add(new CostData { Id = id, costs = stages.Select(v => new Cost { Price = [new Price(Hotelier.Game.Data.Currency.Dollar, v)] }).ToList() });
        return purchase;
    }

    /// <summary>Walks the player with a drag from the screen centre, then lets go.</summary>
    public void Walk(Vector2 drag, int frames)
    {
        // The drag is in screen units, measured from the centre, and is made in two moves, half
        // and then whole. The four extra frames leave room for the touch, both moves and the
        // release: a hold of 30 steps 34 frames.
        var centre = new Vector2(Host.Options.ScreenWidth / 2f, Host.Options.ScreenHeight / 2f);
        Host.Touches.Down(centre).Move(centre + drag * 0.5f).Move(centre + drag).Hold(frames).Up(centre + drag);
        Host.Step(frames + 4);
    }

    /// <summary>Puts the player down at a spot, standing still.</summary>
    public void PlacePlayer(Vector3 position)
    {
        Player.Transform.Position = position;
        // Two frames run with the player at the new spot, so the game has had a chance to react
        // before the test goes on.
        Host.Step(2);
    }
}
