using System.Diagnostics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Goals;

/// <summary>Answers the goal button: picks the next thing worth buying and asks the camera to show it.</summary>
public sealed class CharacterGoalsHandler : Component
{
    private readonly List<BaseUpgrader> upgraders = new();
    private List<UpgradeEventType> goalsPriority = new();
    private GameSession? session;
    private Wallet? wallet;

    public bool IsInitialized => session is not null;

    public void Initialize(GameSession session, IEnumerable<BaseUpgrader> upgraders)
    {
        if (!Velnor.gameConfig.IsGoalPointerEnabled)
            return;
        this.upgraders.Clear();
        this.upgraders.AddRange(upgraders);
        this.session = session;
        goalsPriority = session.GameData.goalsPriority;
        wallet = session.GameData.Wallet;
        session.Events.Listener += Events_Listener;
    }

    public void Deinitialize()
    {
        if (session is not null)
            session.Events.Listener -= Events_Listener;
        session = null;
    }

    /// <summary>
    /// The first upgrader, by priority, that can be bought now and paid for; else the first that
    /// can be bought. Kinds missing from the priority list come after every listed kind.
    /// </summary>
    public BaseUpgrader? PickGoal()
    {
        var watch = Stopwatch.StartNew();
        var candidates = upgraders
            .Where(u => u is not null && !u.IsDestroyed && u.CanUpgrade && u.Object.ActiveInHierarchy)
            .OrderBy(u => PriorityOf(u.UpgradeEventType))
            .ToList();
        var goal = candidates.FirstOrDefault(IsAffordable) ?? candidates.FirstOrDefault();
        Log.Info($"Goal hint: the next goal ({goal?.Object.Name ?? "none"}) was chosen in {watch.Elapsed.TotalMilliseconds:0.###} ms.");
        return goal;
    }

    protected override void OnDestroy() => Deinitialize();

    private int PriorityOf(UpgradeEventType type)
    {
        var index = goalsPriority.IndexOf(type);
        return index < 0 ? int.MaxValue : index;
    }

    /// <summary>A cost with no price is free.</summary>
    private bool IsAffordable(BaseUpgrader upgrader)
    {
        if (upgrader.NextUpgradeCost is not { Price.Count: > 0 } cost)
            return true;
        var first = cost.Price[0];
        return first.value <= wallet!.GetValue(first.currency);
    }

    private void Events_Listener(IEvent evt)
    {
        if (evt is not ShowCurrentGoalEvent || session is null)
            return;
        var goal = PickGoal();
        if (goal is null)
        {
            session.Events.Emit(new AnalyticsGoalHintUsed(""));
            return;
        }
        session.Events.Emit(new AnalyticsGoalHintUsed(goal.LinkedObject?.id ?? ""));
        session.Events.Emit(new SimpleShowEvent(0f, goal.UnlockZoneRoot, null, false));
    }
}
