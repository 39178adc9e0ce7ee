using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// A hotel object bought once through the simple upgrader beside it, such as a decoration.
/// Its costs come from the balance by its id, and the purchase is saved as an unlocked item.
/// It sets itself up when its hotel has finished setting up.
/// </summary>
public sealed class PurchasableObject : BaseObject
{
    public SimpleUpgrader? upgrader;

    private Hotel? hotel;
    private GameSession? session;

    public bool IsInitialized => session is not null;

    public void Initialize(GameSession session)
    {
        if (upgrader is null || this.session is not null)
            return;
        this.session = session;
        var data = session.GameData;
        upgrader.OnItemLevelChanged += Upgrader_OnItemLevelChanged;
        upgrader.Initialize(BaseUpgrader.BaseUpgradeData.Unlockable(data, this));
        upgrader.CheckUpgradeLimited(true);
    }

    protected override void Awake()
    {
        upgrader ??= GetComponent<SimpleUpgrader>();
        hotel = GetComponentInParent<Hotel>();
        if (hotel is not null)
            hotel.OnInitialized += Hotel_OnInitialized;
    }

    protected override void OnDestroy()
    {
        if (hotel is not null)
            hotel.OnInitialized -= Hotel_OnInitialized;
        if (upgrader is not null)
            upgrader.OnItemLevelChanged -= Upgrader_OnItemLevelChanged;
    }

    private void Hotel_OnInitialized()
    {
        if (ServiceLocator<GameSession>.Get() is { } current)
            Initialize(current);
    }

    private void Upgrader_OnItemLevelChanged(int level, bool force)
    {
        if (force || session is null || level <= 0)
            return;
        session.GameData.UnlockItem(id);
        session.GameData.Dirty();
    }
}
