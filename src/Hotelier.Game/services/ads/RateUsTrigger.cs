using Hotelier.Engine.Objects;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Services.Ads;

/// <summary>Asks for a rating when the upgrader beside it is bought up to the chosen level.</summary>
public sealed class RateUsTrigger : Component
{
    public int level;
    public BaseUpgrader? targetItem;

    protected override void OnEnable()
    {
        targetItem ??= GetComponent<BaseUpgrader>();
        if (targetItem is not null)
            targetItem.OnItemLevelChanged += OnItemLevelChanged;
    }

    protected override void OnDisable()
    {
        if (targetItem is not null)
            targetItem.OnItemLevelChanged -= OnItemLevelChanged;
    }

    private void OnItemLevelChanged(int newLevel, bool isForce)
    {
        if (!isForce && newLevel == level)
            Velnor.showRateAppPopup();
    }
}
