/*
 * Spawns an effect on each listed item when the zone turns dirty and destroys them when it turns
 * ready or is destroyed. Effects arrive through a callback, so KeepIfStillDirty decides on arrival
 * whether to store them in dirtyVfx, the list ReleaseDirtyVfx empties. The Cleaning state touches
 * nothing, so the dirt stays visible during a fill.
 */
using System.Numerics;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Cleaning;

/// <summary>A cleaning zone whose dirt shows as effects on the furniture while it is dirty.</summary>
public partial class CleaningZoneWithVfx : CleaningZone
{
    public List<ItemVfxInfo> additionalDirtyItems = [];

    private readonly List<SceneObject> dirtyVfx = [];

    public IReadOnlyList<SceneObject> DirtyVfx => dirtyVfx;

    protected override void State_onChangeState(FurnitureState previous, FurnitureState next)
    {
        if (next == FurnitureState.Dirty)
        {
            foreach (var info in additionalDirtyItems)
            {
                if (info.item is not null)
                    vfx?.PlayLocalVfx(info.vfxType, info.item, Vector3.Zero, made => KeepIfStillDirty(made));
            }
        }
        else if (next == FurnitureState.Ready)
        {
            ReleaseDirtyVfx();
        }
        // Called last, so the stored effects are released before the base announces the new state
        // to listeners.
        base.State_onChangeState(previous, next);
    }

    protected override void OnDestroy()
    {
        ReleaseDirtyVfx();
        base.OnDestroy();
    }

    /// <summary>An effect that arrives after the zone was cleaned is not kept.</summary>
    private void KeepIfStillDirty(SceneObject made)
    {
        // A zone in the Cleaning state is not ready yet, so an effect arriving then is still kept.
        if (IsDestroyed || IsReady)
            SceneObject.Destroy(made);
        else
            dirtyVfx.Add(made);
    }

    private void ReleaseDirtyVfx()
    {
        foreach (var made in dirtyVfx)
        {
            if (!made.IsDestroyed)
                SceneObject.Destroy(made);
        }
        dirtyVfx.Clear();
    }
}
