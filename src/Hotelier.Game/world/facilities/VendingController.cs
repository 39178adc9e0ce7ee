using Hotelier.Engine.Assets;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// A row of vending machines, coffee machines or cauldrons, on the vending settings of the
/// hotel's balance whatever it sells; a guest walks off with what he bought in his hand.
/// </summary>
public class VendingController : CabinsRoomController
{
    /// <summary>The address of what a leaving guest carries.</summary>
    public string canPrefab = "";

    protected override void FillStartParams(Camera? worldCamera)
    {
        var data = session!.GameData;
        var sheet = data.CurrentRemoteData ?? new RemoteData();
        cabinUseReward = (int)Math.Round(data.GetServiceUseReward(UpgradeEventType.Vending), MidpointRounding.ToEven);
        PrepareCabins(worldCamera, UseTime(sheet.vendingUseDuration, "vendingUseDuration"),
            GuestsPerSupply(sheet.customersToEmptyVending, "customersToEmptyVending"));
    }

    protected override Task Cabin_OnStateChanged(BaseCabin cabin, BaseCabin.State state)
    {
        if (state is BaseCabin.State.Empty or BaseCabin.State.OutOfResource && cabin.PreviousState == BaseCabin.State.Busy
            && GuestIn(cabin) is { IsDestroyed: false } guest && canPrefab.Length > 0
            && Object.Runtime.Assets.TryGetTemplate(canPrefab, out Template? template))
        {
            var bought = template.Instantiate(Transform);
            if (!guest.PutItemInHand(bought.Transform))
                SceneObject.Destroy(bought);
        }
        return base.Cabin_OnStateChanged(cabin, state);
    }
}
