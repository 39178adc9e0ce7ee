using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Tests;

/// <summary>
/// The whole game booted headless into the first hotel as it ships, past the tutorial's first
/// guest unless asked otherwise. The player is moved by hand to where a test wants him to stand.
/// </summary>
internal sealed class GuestGame
{
    public const string FirstRoom = "Zone_1.Room_01";
    public const string SecondRoom = "Zone_1.Room_02";

    public GuestGame(TempFolder folder, bool tutorialDone = true, Action<Runtime>? beforeBoot = null, float fixedStep = 1f / 60f)
    {
        Run = new GameRun(folder, runtime =>
        {
            runtime.MakeCurrent();
            if (tutorialDone && !Preferences.HasKey(TutorialSaves.CompletedStatesKey))
                Preferences.SetString(TutorialSaves.CompletedStatesKey, "[1]");
            beforeBoot?.Invoke(runtime);
        }, fixedStep: fixedStep);
        if (!Run.RunUntilIngame())
            throw new InvalidOperationException("The hotel did not open: " + string.Join(" | ", Run.Logged(LogLevel.Error)));
    }

    public GameRun Run { get; }

    public Runtime Runtime => Run.Runtime;

    public GameSession Session => Run.Session;

    public Hotel Hotel => Session.Hotel;

    public Reception Reception => Hotel.Reception!;

    public CustomersController Guests => Hotel.CustomersController!;

    public PlayerCharacter Player => Hotel.playerCharacter!;

    public Wallet Wallet => Session.GameData.Wallet;

    /// <summary>What a guest pays for a first-level room, as the loaded balance sheet sets it.</summary>
    public double Rent => Session.GameData.GetUpgradeRoomData(1).rentPrice.value;

    /// <summary>What the loaded balance sheet asks in dollars for a stage of an object (0 is the first).</summary>
    public double StagePrice(string id, int stage) =>
        Session.GameData.GetRoomUnlockDataRemote(id)!.costs[stage].Price.Where(p => p.currency == Currency.Dollar).Sum(p => p.value);

    public IReadOnlyCollection<Customer> Queue => Reception.QueueOf(ConciergeId.Reception_1);

    /// <summary>Where the player stands to serve the desk.</summary>
    public Vector3 Desk => Reception.zone!.Transform.Position;

    public Apartment Room(string id) => Hotel.Rooms!.AllRooms.OfType<Apartment>().Single(room => room.id == id);

    public List<CleaningZone> Zones(string id) => Room(id).GetCleaningZones();

    /// <summary>Does something in the game's own loop, as a component would, so what it starts runs on the game's frames.</summary>
    public void Act(Action action)
    {
        Runtime.Run(() =>
        {
            action();
            return Task.CompletedTask;
        });
        Step();
    }

    public void StandAt(Vector3 position)
    {
        Runtime.MakeCurrent();
        Player.Transform.Position = position;
        Step(2);
    }

    public void Step(int frames = 1) => Run.Host.Step(frames);

    /// <summary>
    /// Walks the player to a spot on the floor with a held drag, turned towards it every frame as a
    /// player steers; false when he is not there within the seconds given.
    /// </summary>
    public bool WalkTo(Vector3 target, float seconds)
    {
        var touches = Run.Host.Touches;
        var centre = new Vector2(Run.Host.Options.ScreenWidth / 2f, Run.Host.Options.ScreenHeight / 2f);
        touches.Down(centre);
        var reached = RunUntil(() =>
        {
            var way = target - Player.Transform.Position;
            way.Y = 0f;
            if (way.Length() < 0.3f)
                return true;
            // The drag on the screen that walks that way under the camera as it looks now.
            var right = PlayerMovement.ToWorld(Vector3.UnitX, Camera.Main);
            var up = PlayerMovement.ToWorld(Vector3.UnitZ, Camera.Main);
            var drag = new Vector2(Vector3.Dot(way, right), -Vector3.Dot(way, up));
            touches.Move(centre + Vector2.Normalize(drag) * 120f);
            return false;
        }, seconds);
        touches.Up(centre);
        Step(2);
        return reached;
    }

    public void StepSeconds(float seconds) => Run.Host.StepSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float seconds) => Run.Host.RunUntil(condition, (int)MathF.Ceiling(seconds / Run.Host.Options.FixedStep));

    /// <summary>Cleans each dirty zone of the room by standing in it until it is clean.</summary>
    public void Clean(string id)
    {
        foreach (var zone in Zones(id).Where(zone => !zone.IsReady).ToList())
        {
            StandAt(zone.TargetPoint);
            if (!RunUntil(() => zone.IsReady, 5f))
                throw new InvalidOperationException($"The zone {zone.Object.Name} of {id} did not get clean.");
        }
    }

    public void Tap(RectTransform rect)
    {
        Run.Host.Touches.Tap(OnScreen.Center(rect));
        Step(3);
    }

    public T? OpenPopup<T>() where T : Component =>
        UIController.Instance?.PopupManager.ActivePopups.Select(popup => popup.GetComponent<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every record raised on the hotel's bus from now on.</summary>
    public List<IEvent> Record()
    {
        var heard = new List<IEvent>();
        Session.Events.Listener += heard.Add;
        return heard;
    }
}
