using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.World.Facilities;

/// <summary>A vending machine (or coffee machine, or cauldron): its goods show while it is stocked.</summary>
public class VendingCabin : BaseCabin
{
    public Transform? cans;

    protected override void StateInfo_OnChangeState(State previous, State next)
    {
        if (cans is not null)
        {
            if (next == State.Empty)
            {
                Tween.KillTweensOf(cans);
                cans.Object.SetActive(true);
            }
            else if (next == State.OutOfResource)
            {
                cans.Object.SetActive(false);
            }
        }
        base.StateInfo_OnChangeState(previous, next);
    }
}
