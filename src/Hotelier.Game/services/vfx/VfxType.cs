namespace Hotelier.Game.Services.Vfx;

/// <summary>The one-off and ambient effects; each name is the last part of its template's address.</summary>
public enum VfxType
{
    None = 0,
    WorkerUpgrade = 1,
    VfxWorkerReactive = 2,
    VfxPlayerSwitch = 3,
    StarsPoof = 4,
    WaterDripDynamicSharp = 5,
    WaterfallSharp = 6,
    WaterGeysirSharp = 7,
    VfxSleepingZzZ = 8,
    VfxFireChimney = 9,
    VfxChimneySmoke = 10,
    SmokeExplosionGlobalMapBig = 11,
    SmokeExplosionGlobalMapSmall = 12,
}
