using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Customization;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Upgrades;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Tests;

/// <summary>
/// The whole game started headless into a small hotel of the test's own: a floor, the camera
/// rig, the hotel's systems and the player from its template, with what the test adds while the
/// scene is built. The hotel's balance is a sheet of five levels; started again on the same
/// folder it is the next launch.
/// </summary>
internal sealed class HotelScene : IDisposable
{
    public const int Levels = 5;

    private readonly TempFolder? ownFolder;
    private readonly GameData data;

    public HotelScene(double? money = null, string? dataDir = null, Action<HotelScene>? furnish = null, Action<GameData>? configure = null)
    {
        ownFolder = dataDir is null ? new TempFolder() : null;
        DataDir = dataDir ?? ownFolder!.Path;
        Host = new HeadlessHost(new HostOptions { DataDir = DataDir });
        var runtime = Host.Runtime;
        Velnor.Initialize(DataDir);
        GameBoot.Register(runtime);
        runtime.Scenes.Register(nameof(HotelId.Hotel_1), scene => Build(scene, furnish));
        data = runtime.Assets.LoadNow<GameData>(GameData.Address);
        data.downloadRemoteSettings = false;
        data.remoteData.Add(new RemoteData
        {
            Id = HotelId.Hotel_1,
            hotelStarsInfo = Enumerable.Range(1, Levels).Select(level => new HotelLevelInfo { starsCount = 100 * level }).ToList(),
        });
        data.RoomUpgradeData.zonesIcons =
        [
            new RoomUpgradeData.IconVisualInfo { type = FloorZoneType.Unlock, icon = "plus" },
            new RoomUpgradeData.IconVisualInfo { type = FloorZoneType.Upgrade, icon = "arrow" },
        ];
        configure?.Invoke(data);
        runtime.Scenes.Load(Boot.SceneName);
        // In play once the HUD is up and the loader has faded enough to let a finger reach the floor.
        if (!Host.RunUntil(() => ServiceLocator<GameStateService>.Get()?.CurrentState == GameStateType.Ingame
                && UIController.Instance?.ScreenManager.ActiveScreen is HudScreen
                && UiSystem.For(runtime).Raycast(Centre)?.Object == UIController.Instance.InputManager?.Object, 600))
            throw new InvalidOperationException("The test hotel did not open.");
        Session = ServiceLocator<GameSession>.Get()!;
        Player = Hotel.playerCharacter!;
        if (money is { } amount)
            Wallet.SetValue(Currency.Dollar, amount);
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public GameSession Session { get; }
    public PlayerCharacter Player { get; }
    public Hotel Hotel { get; private set; } = null!;
    public UpgradeUnlockVisualHandler Presentation { get; private set; } = null!;
    public VirtualCamera UpgradeCamera { get; private set; } = null!;

    /// <summary>The game data the boot started; the very object the session holds.</summary>
    public GameData Data => data;
    public Wallet Wallet => Data.Wallet;
    public double Money => Wallet.GetValue(Currency.Dollar);
    public GameStateService State => ServiceLocator<GameStateService>.Get()!;
    public Input2DListener Input => UIController.Instance!.InputManager!;
    public Camera Camera => Hotel.WorldCamera!;
    public VirtualCamera Follow => Hotel.cameraController!.virtualCamera!;
    public RecordingHaptics Haptics => (RecordingHaptics)HapticsSystem.Of(Host.Runtime).Device;

    public void Dispose() => ownFolder?.Dispose();

    /// <summary>Every record raised on the hotel's bus from now on.</summary>
    public List<IEvent> RecordEvents()
    {
        var heard = new List<IEvent>();
        Session.Events.Listener += heard.Add;
        return heard;
    }

    /// <summary>Turns the follow camera about the player, keeping its height and distance.</summary>
    public void TurnCamera(float yaw)
    {
        Follow.FollowOffset = Vector3.Transform(new Vector3(0f, 13f, -11f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        Host.Step(2);
    }

    /// <summary>A paid zone on the floor, two metres across, as the layouts make them.</summary>
    public static UnlockZone MakeUnlockZone(Transform parent, Vector3 position)
    {
        var zone = new SceneObject(parent.Object.Runtime, "UnlockZone", parent);
        zone.Transform.Position = position;
        zone.AddComponent<Engine.Physics.BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(2f, 1f, 2f);
            c.Center = new Vector3(0f, 0.5f, 0f);
        });
        zone.AddComponent<FloorZoneLook>();
        // The payment itself is timed here; the wait before paying starts is tested with the shipped zones.
        return zone.AddComponent<UnlockZone>(z =>
        {
            z.isForPlayerOnly = true;
            z.delay = 0f;
        });
    }

    /// <summary>
    /// A decoration bought with a simple upgrader: its zone, and the object it shows once bought.
    /// Added while the scene is built it sets itself up with the hotel; added later, the test sets it up.
    /// </summary>
    public PurchasableObject AddPurchase(string id, Vector3 zoneAt, params double[] stages)
    {
        var root = new SceneObject(Hotel.Object.Runtime, id, Hotel.Transform);
        var shown = new SceneObject(root.Runtime, "Plant", root.Transform);
        var zone = MakeUnlockZone(root.Transform, zoneAt);
        root.AddComponent<SimpleUpgrader>(u =>
        {
            u.activateZone = zone;
            u.showObjectsOnUnlock.Add(shown);
        });
        var purchase = root.AddComponent<PurchasableObject>(p => p.id = id);
        SetStages(id, stages);
        return purchase;
    }

    /// <summary>Puts the object's cost stages in dollars on the hotel's balance sheet, as the shipped sheets list theirs.</summary>
    public void SetStages(string id, params double[] stages)
    {
        var sheet = Data.CurrentRemoteData!.roomUnlockData;
        sheet.RemoveAll(d => d.Id == id);
        sheet.Add(new CostData { Id = id, costs = stages.Select(v => new Cost { Price = [new Price(Currency.Dollar, v)] }).ToList() });
    }

    /// <summary>Walks the player with a drag from the screen centre, then lets go.</summary>
    public void Walk(Vector2 drag, int frames)
    {
        var centre = Centre;
        Host.Touches.Down(centre).Move(centre + drag * 0.5f).Move(centre + drag).Hold(frames).Up(centre + drag);
        Host.Step(frames + 4);
    }

    public Vector2 Centre => new(Host.Options.ScreenWidth / 2f, Host.Options.ScreenHeight / 2f);

    /// <summary>Puts the player down at a spot, standing still.</summary>
    public void PlacePlayer(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step(2);
    }

    private void Build(Scene scene, Action<HotelScene>? furnish)
    {
        var runtime = Host.Runtime;
        new SceneObject(runtime, "GameSession").AddComponent<GameSession>();
        var rig = runtime.Assets.GetTemplate("world/CameraRig").Instantiate();
        var hotelObject = new SceneObject(runtime, "Hotel");
        var floor = runtime.Assets.GetTemplate("world/Floor").Instantiate(hotelObject.Transform);
        floor.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        var systems = new SceneObject(runtime, "Systems", hotelObject.Transform);
        var presentation = new SceneObject(runtime, "UnlockPresentation", systems.Transform);
        UpgradeCamera = new SceneObject(runtime, "CloseUpCamera", presentation.Transform).AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 20;
            v.FollowOffset = new Vector3(0f, 9f, -7f);
            v.Damping = 0.2f;
            v.FieldOfView = 45f;
        });
        Presentation = presentation.AddComponent<UpgradeUnlockVisualHandler>(p => p.upgradeCamera = UpgradeCamera);
        Hotel = hotelObject.AddComponent<Hotel>(h =>
        {
            h.id = HotelId.Hotel_1;
            h.worldCamera = rig.Transform.Find("WorldCamera")!.Object.GetComponent<Camera>();
            h.visualUnlockHandler = Presentation;
            h.customersController = new SceneObject(runtime, "Guests", systems.Transform).AddComponent<CustomersController>();
            h.offersController = new SceneObject(runtime, "Offers", systems.Transform).AddComponent<HotelOffersController>();
            h.customizator = new SceneObject(runtime, "Decor", systems.Transform).AddComponent<Customizator>();
        });
        furnish?.Invoke(this);
    }
}
