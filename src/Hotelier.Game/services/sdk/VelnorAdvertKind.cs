/*
 * Tells an advert that can earn a reward from one that never does.
 */
namespace Hotelier.Game.Services.Sdk;

public enum VelnorAdvertKind
{
    Interstitial = 0,
    Rewarded = 1,
}
