using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Reception;

namespace Hotelier.Benchmarks;

/// <summary>
/// The whole game booted headless into the first hotel on a fresh data folder, past the
/// tutorial's first guest, with the desk's queue made long enough that the hotel holds the
/// given number of guests: they come in from the street and line up behind the desk, where
/// the player checks them in. Places past the street's end gather at its edge.
/// </summary>
public sealed class GuestHotelScene : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hotelier-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="allStaff">Every staff post of the hotel hired (its wings and service points opened for them) before the guests come.</param>
    /// <param name="hotel">The hotel travelled to after the first opened.</param>
    /// <param name="receptionists">With all staff, whether the desk's receptionists are hired too.</param>
    public GuestHotelScene(int guests, bool allStaff = false, string hotel = "Hotel_1", bool receptionists = true)
    {
        Directory.CreateDirectory(folder);
        Host = new HeadlessHost(new HostOptions { DataDir = folder, Seed = 7, SettleSaves = false });
        var runtime = Host.Runtime;
        runtime.MakeCurrent();
        Preferences.SetString(TutorialSaves.CompletedStatesKey, "[1]");
        GameBoot.Start(runtime, folder);
        if (!Host.RunUntil(IsIngame, 600))
            throw new InvalidOperationException("The hotel did not open.");

        if (ServiceLocator<GameSession>.Get()!.Hotel!.Id.ToString() != hotel)
        {
            runtime.Run(() => ServiceLocator<Hotelier.Game.World.Hotels.HotelsController>.Get()!.LoadHotel(hotel));
            Host.Step(2);
            if (!Host.RunUntil(IsIngame, 600))
                throw new InvalidOperationException($"{hotel} did not open.");
        }
        var open = ServiceLocator<GameSession>.Get()!.Hotel!;
        if (allStaff)
        {
            runtime.Run(() =>
            {
                Hotelier.Game.Characters.Staff.StaffRoster.HireAll(open, receptionists);
                return Task.CompletedTask;
            });
            Host.Step(2);
        }
        Guests = open.CustomersController!;
        Reception = open.Reception!;
        // The desk's own fill: every new place in the queue brings a guest in from the entrance.
        Reception.maxQueueLength = guests;
        runtime.Run(() => Reception.FillQueue(ConciergeId.Reception_1));
        if (!Host.RunUntil(() => Guests.Customers.Count >= guests, 600))
            throw new InvalidOperationException($"Only {Guests.Customers.Count} of {guests} guests came.");
        // The player serves the desk, so the queue moves on and new guests keep walking in.
        open.playerCharacter!.Transform.Position = Reception.zone!.Transform.Position;
    }

    public HeadlessHost Host { get; }

    public CustomersController Guests { get; }

    public Reception Reception { get; }

    /// <summary>Guests whose agent is on its way somewhere now.</summary>
    public int Walking => Guests.Customers.Count(guest => guest.Movement?.Agent is { } agent && agent.Velocity.LengthSquared() > 0.01f);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A tip thrown as after a sleep in every open room, from its middle and from right by its west wall.</summary>
    public void ThrowTips()
    {
        Host.Runtime.MakeCurrent();
        var session = ServiceLocator<GameSession>.Get()!;
        var hotel = session.Hotel!;
        var navigation = Hotelier.Engine.Navigation.NavWorld.For(Host.Runtime);
        var tips = session.GameData.Tips(1);
        var lift = new System.Numerics.Vector3(0f, 2f, 0f);
        Host.Runtime.Run(() =>
        {
            foreach (var room in hotel.Rooms!.UnlockedApartments)
            {
                if (!navigation.SamplePosition(room.Transform.Position, 1f, out var hit))
                    continue;
                var edge = hit.Position;
                while (navigation.SamplePosition(edge - new System.Numerics.Vector3(0.1f, 0f, 0f), 0.05f, out var next))
                    edge = next.Position;
                hotel.DropMoneyTips(tips, hit.Position + lift, Hotelier.Game.Services.Analytics.Analytics.MoneySourceTarget.Tips, 1f, -1f);
                hotel.DropMoneyTips(tips, edge + lift, Hotelier.Game.Services.Analytics.Analytics.MoneySourceTarget.Tips, 1f, -1f);
            }
            return Task.CompletedTask;
        });
    }

    /// <summary>Bills of the hotel lower than its floor (at height 0), and all of its bills.</summary>
    public (int Below, int All) Bills()
    {
        var bills = ServiceLocator<GameSession>.Get()!.Hotel!.Object.GetComponentsInChildren<Hotelier.Game.Data.Economy.Money>();
        return (bills.Count(bill => bill.Transform.Position.Y < -0.1f), bills.Count);
    }

    /// <summary>Sends every guest to a new spot around the desk, so all of them walk at once.</summary>
    public void Scatter(Random random)
    {
        var centre = Reception.zone!.Transform.Position;
        Host.Runtime.MakeCurrent();
        foreach (var guest in Guests.Customers)
            guest.Movement?.Agent?.SetDestination(centre + new System.Numerics.Vector3(random.NextSingle() * 8f - 4f, 0f, random.NextSingle() * 6f - 3f));
    }

    public void Dispose()
    {
        Host.Runtime.MakeCurrent();
        Host.Runtime.Quit();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private static bool IsIngame() =>
        ServiceLocator<GameStateService>.Get()?.CurrentState == GameStateType.Ingame
        && UIController.Instance?.ScreenManager.ActiveScreen is HudScreen;
}
