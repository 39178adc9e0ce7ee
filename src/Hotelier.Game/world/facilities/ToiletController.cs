using Hotelier.Engine.Cameras;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Facilities;

/// <summary>A row of toilets: paid, timed and supplied by the toilet settings of the hotel's balance.</summary>
public class ToiletController : CabinsRoomController
{
    protected override void FillStartParams(Camera? worldCamera)
    {
        var data = session!.GameData;
        var sheet = data.CurrentRemoteData ?? new RemoteData();
        cabinUseReward = (int)Math.Round(data.GetServiceUseReward(UpgradeEventType.Toilet), MidpointRounding.ToEven);
        PrepareCabins(worldCamera, UseTime(sheet.customerInToiletDuration, "customerInToiletDuration"),
            GuestsPerSupply(sheet.customersPerToiletPaperPack, "customersPerToiletPaperPack"));
    }
}
