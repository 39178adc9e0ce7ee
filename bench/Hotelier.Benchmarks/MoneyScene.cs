/*
 * Builds a headless hotel session with a floor, piles of bills and, if asked, a collector, then
 * lets callers step it and read the wallet's dollar balance. The constructor registers the session
 * first, because piles, bills and collectors are all parented to it. Lying piles form a ring at 12
 * m or more from the middle, while the walking collector circles at 4 m, so its cost can be timed
 * without it reaching them. AddFullPile and StandingCollector set up the opposite case, a
 * collector placed at a pile.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Benchmarks;

/// <summary>
/// The open hotel's money: piles of bills lying around a floor, and a player-like collector
/// that walks a circle between them or stands in one pile.
/// </summary>
public sealed class MoneyScene
{
    public const int BillsPerPile = 100;
    private static readonly Vector3 BillSize = new(0.36f, 0.06f, 0.18f);

    private readonly GameSession session;
    private readonly List<StackOfMoney> piles = [];

    /// <param name="lyingBills">Bills in piles, a hundred to a pile, away from the collector's walk.</param>
    public MoneyScene(int lyingBills, bool withCollector)
    {
        Host = new HeadlessHost(new HostOptions { Seed = 7 });
        var data = Host.Runtime.Assets.LoadNow<GameData>(GameData.Address);
        data.Initialize();
        session = new SceneObject("Hotel").AddComponent<GameSession>();
        // Set before the session is registered, so whoever looks it up finds its data in place.
        session.GameData = data;
        ServiceLocator<GameSession>.Register(session);
        var floor = new SceneObject("Floor", session.Transform);
        floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(80f, 0.2f, 80f); b.Center = new Vector3(0f, -0.1f, 0f); });

        // Whole piles only: 250 bills make two piles, and the remaining 50 are not laid.
        for (var i = 0; i < lyingBills / BillsPerPile; i++)
        {
            // Each pile turns about 2.4 radians on from the last and lies 0.05 m further out, so
            // with 5000 bills the radius runs from 12 m to 14.45 m.
            var angle = i * 2.399963f;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (12f + i * 0.05f);
            Fill(Pile(at, 5, 5, 4), BillsPerPile);
        }
        if (withCollector)
        {
            var walker = MakeCollector(new Vector3(4f, 0.01f, 0f), 1.5f);
            walker.AddComponent<Circler>();
            Collector = walker.GetComponentInChildren<MoneyCollector>();
        }
        Host.StepSeconds(1f);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Null unless the constructor was asked for a collector; StandingCollector returns its own and
    /// leaves this alone.
    /// </summary>
    public MoneyCollector? Collector { get; private set; }

    public double Balance => session.GameData.Wallet.GetValue(Currency.Dollar);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A pile of the given size, filled, for the collector to stand in later.</summary>
    public StackOfMoney AddFullPile(Vector3 at, int cols, int rows, int height)
    {
        var pile = Pile(at, cols, rows, height);
        Fill(pile, cols * rows * height);
        Host.StepSeconds(1f);
        return pile;
    }

    /// <summary>A collector standing still at the point, reaching the given width around it.</summary>
    public MoneyCollector StandingCollector(Vector3 at, float reach, bool flyAway) =>
        MakeCollector(at, reach, flyAway).GetComponentInChildren<MoneyCollector>()!;

    private StackOfMoney Pile(Vector3 at, int cols, int rows, int height)
    {
        var pile = new SceneObject("Pile", session.Transform);
        pile.Transform.Position = at;
        // Component by component: 5 columns, 5 rows and a height of 4 give 1.8 x 0.24 x 0.9 m.
        var reach = new Vector3(cols, height, rows) * BillSize;
        // The centre is shifted by half the extent less one bill, which fits a first bill centred
        // on the pile's origin. For 5 x 5 x 4 that is (0.72, 0.09, 0.36), and the margin makes the
        // trigger 2.4 x 1.24 x 1.5 m.
        pile.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = reach + new Vector3(0.6f, 1f, 0.6f); b.Center = (reach - BillSize) * 0.5f; });
        var stack = pile.AddComponent<StackOfMoney>(s => { s.maxCols = cols; s.maxRows = rows; s.maxHeight = height; });
        stack.Placement = Analytics.MoneySourceTarget.Toilet;
        stack.Initialize(session);
        piles.Add(stack);
        return stack;
    }

    /// <summary>
    /// Each bill is worth 2, so collecting a pile of 100 should raise the balance by 200.
    /// </summary>
    private void Fill(StackOfMoney pile, int bills)
    {
        var template = Host.Runtime.Assets.GetTemplate(MoneyTemplates.KeyOf(Currency.Dollar));
        for (var i = 0; i < bills; i++)
        {
            var bill = template.Instantiate(pile.Transform.Position + Vector3.UnitY, Quaternion.Identity, session.Transform).GetComponent<Money>()!;
            bill.SetValue(2);
            pile.Add(bill);
        }
    }

    private SceneObject MakeCollector(Vector3 at, float reach, bool flyAway = false)
    {
        var body = new SceneObject("Player", session.Transform);
        body.Transform.Position = at;
        body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // Kinematic, so the position set from code moves the body, not forces or gravity.
        body.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var hands = new SceneObject("Collector", body.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var trigger = hands.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(reach, 2f, reach); });
        hands.AddComponent<MoneyCollector>(c => { c.trigger = trigger; c.useSpecialAnimation = flyAway; }).Initialize(true);
        return body;
    }

    /// <summary>Walks a circle of 4 m around the middle, well inside the ring of piles.</summary>
    private sealed class Circler : Component
    {
        private float angle;

        protected override void Update()
        {
            // 0.75 radians a second on a 4 m radius is a walk of 3 m/s, one round in about 8.4 s.
            // The angle starts at 0, matching the spot where the walker is created.
            angle += Hotelier.Engine.Loop.Time.DeltaTime * 0.75f;
            Transform.Position = new Vector3(MathF.Cos(angle) * 4f, 0.01f, MathF.Sin(angle) * 4f);
        }
    }
}
