/*
 * Shows one set of objects and hides another once the single level is owned. Awake sets the
 * unbought look, and Initialize or UpgradeActions reverses it when currentLevel is above zero, so
 * Awake has to run first or it would undo the swap.
 */
using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Upgrades;

/// <summary>The one-level kind: buying it swaps two sets of objects.</summary>
public class SimpleUpgrader : BaseUpgrader
{
    public List<SceneObject> showObjectsOnUnlock = new();
    public List<SceneObject> hideObjectsOnUnlock = new();

    /// <summary>Kept from the editor data; nothing reads it.</summary>
    public bool triggerNavmeshAndInter;

    public override bool IsFullyUpgraded => currentLevel > 0;

    public override void Initialize(BaseUpgradeData data)
    {
        // The level is checked only after the base has taken in the data.
        base.Initialize(data);
        if (currentLevel > 0)
            Swap();
    }

    protected override void Awake()
    {
        SetAll(showObjectsOnUnlock, false);
        SetAll(hideObjectsOnUnlock, true);
    }

    protected override void UpgradeActions(bool isImmediate, bool force)
    {
        if (currentLevel > 0)
            Swap();
    }

    private void Swap()
    {
        SetAll(hideObjectsOnUnlock, false);
        SetAll(showObjectsOnUnlock, true);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj is not null && !obj.IsDestroyed)
                obj.SetActive(active);
        }
    }
}
