using Hotelier.Engine.Logging;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Core.Conditions;

/// <summary>
/// The current hotel has reached a level. After a prestige the designer's level counts
/// within the new round: each prestige adds a full round of levels.
/// </summary>
public sealed class HotelLevelReachedCondition : ConditionBase
{
    public int level;

    private GameSession? session;
    private int effectiveLevel;
    private bool initialized;

    /// <summary>The full hotel level that makes it true, prestige rounds included.</summary>
    public int Level => initialized ? effectiveLevel : level;

    public override bool IsTrue() => session is not null
        && session.GameData.GetHotelLevel(CurrentHotel(session), true) >= Level;

    public override void Initialize()
    {
        session = ServiceLocator<GameSession>.Get();
        if (session is null)
        {
            Log.Warning("A hotel-level condition started with no game session open; it stays false.");
            return;
        }
        var data = session.GameData;
        var hotel = CurrentHotel(session);
        var prestige = data.GetHotelPrestige(hotel);
        // Worked out afresh each time: the designer's level is never changed, so a second start adds nothing.
        effectiveLevel = prestige > 0 ? level + prestige * (data.GetHotelMaxLevel(hotel, false) - 1) : level;
        initialized = true;
        session.Events.Listener += OnEvent;
    }

    public override void Deinitialize()
    {
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= OnEvent;
        session = null;
    }

    private static HotelId CurrentHotel(GameSession session) => HotelId.None.FromString(session.GameData.CurrentHotelId.Value);

    private void OnEvent(IEvent evt)
    {
        if (evt is UpgradeHotelEvent)
            RaiseIfTrue();
    }
}
