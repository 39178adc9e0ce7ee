using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Tests;

/// <summary>A floor in the open hotel, with piles of bills, loose bills and player-like collectors on it.</summary>
public sealed class MoneyWorld
{
    public static readonly Vector3 BillSize = new(0.36f, 0.06f, 0.18f);

    public MoneyWorld(EconomyGame game)
    {
        Game = game;
        var floor = new SceneObject("Floor", game.Session.Transform);
        floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(40f, 0.2f, 40f); b.Center = new Vector3(0f, -0.1f, 0f); });
        game.Session.Events.Listener += e =>
        {
            if (e is CurrencyChangeEvent change)
                Payments.Add((change.place, change.amount));
        };
    }

    public EconomyGame Game { get; }

    /// <summary>Every report of money paid in, in order: place and amount.</summary>
    public List<(string Place, double Amount)> Payments { get; } = [];

    public double Balance => Game.Wallet.GetValue(Currency.Dollar);

    /// <summary>The balance before any bill of the test: what a new player starts with.</summary>
    public double Start => Game.StartingDollars;

    public int BillsInWorld => Game.Host.Runtime.FindObjectsOfType<Money>().Count;

    public StackOfMoney Pile(Vector3 position, int cols, int rows, int height, bool levelFill = true)
    {
        var pile = new SceneObject("Pile", Game.Session.Transform);
        pile.Transform.Position = position;
        var reach = new Vector3(cols, height, rows) * BillSize;
        pile.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = reach + new Vector3(0.6f, 1f, 0.6f); b.Center = (reach - BillSize) * 0.5f; });
        var stack = pile.AddComponent<StackOfMoney>(s => { s.maxCols = cols; s.maxRows = rows; s.maxHeight = height; s.levelFill = levelFill; });
        stack.Placement = Analytics.MoneySourceTarget.Reception;
        stack.Initialize(Game.Session);
        return stack;
    }

    public Money Bill(double value, Vector3 position)
    {
        var bill = Game.Host.Runtime.Assets.GetTemplate(MoneyTemplates.KeyOf(Currency.Dollar)).Instantiate(Game.Session.Transform).GetComponent<Money>()!;
        bill.Transform.Position = position;
        bill.SetValue(value);
        return bill;
    }

    /// <summary>Throws a bill from inside the game's loop, as a guest does, so its wait for pick-up runs on the game's frames.</summary>
    public void Throw(Money bill, float collectTimeout, float force) =>
        Game.Host.Runtime.Run(() =>
        {
            bill.Drop(collectTimeout, force);
            return Task.CompletedTask;
        });

    /// <summary>A character on a capsule controller with its collector on a child trigger, as the player carries it.</summary>
    public MoneyCollector Collector(Vector3 position, bool flyAway = false, string name = "Player")
    {
        var body = new SceneObject(name, Game.Session.Transform);
        body.Transform.Position = position;
        body.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.91f, 0f); });
        body.AddComponent<Walker>();
        if (name == "Player")
            body.AddComponent<PlayerCharacter>();
        var hands = new SceneObject("Collector", body.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var trigger = hands.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 2f, 1f); });
        var collector = hands.AddComponent<MoneyCollector>(c => { c.trigger = trigger; c.useSpecialAnimation = flyAway; });
        collector.Initialize(true);
        return collector;
    }

    /// <summary>Runs until every bill is paid and gone; false when that takes longer than the frames given.</summary>
    public bool SettleMoney(int maxFrames = 1200) => Game.Host.RunUntil(() => BillsInWorld == 0, maxFrames);

    /// <summary>Walks at a steady speed along the floor.</summary>
    public sealed class Walker : Component
    {
        public Vector3 Velocity { get; set; }

        protected override void Update() => GetComponent<CharacterController>()!.Move(Velocity * Hotelier.Engine.Loop.Time.DeltaTime);
    }
}
