using Hotelier.Engine.Objects;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters.Staff;

/// <summary>The one level of an attendant post: the hire, recorded as the post's id among the hotel's unlocked items.</summary>
public class ParkerUpgrader : WorkerUpgrader<Parker>
{
    public ParkerBase? parckerBase;

    public Parker? Parker => Worker;

    public Hallway? ParentSection { get; set; }

    public override bool IsFullyUpgraded => currentLevel > 0;

    public override Transform? WaitPoint => (parckerBase ??= data?.target as ParkerBase)?.WaitPoint;

    protected override bool ListensToBooster => false;

    public override void Initialize(BaseUpgradeData data)
    {
        parckerBase = data.target as ParkerBase;
        base.Initialize(data);
    }

    protected override void SetUp(Parker placed)
    {
    }

    /// <summary>The hire is the player's purchase: it is kept whatever the zone's saved stages say.</summary>
    protected override void SaveLevel()
    {
        if (session is not null && currentLevel > 0 && LinkedObject is { } post && !session.GameData.IsUnlockedItem(post.id))
            session.GameData.UnlockItem(post.id);
    }
}
