using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Keeps a facility's money stack and the money stored for it in step: what was stored is laid
/// back on the stack when the hotel opens, and every later amount is stored again.
/// </summary>
public sealed class FacilityStack(BaseObject owner)
{
    private StackOfMoney? stack;
    private string hotelName = "";

    public void Attach(StackOfMoney? moneyStack, GameSession session, Analytics.MoneySourceTarget place, string hotel)
    {
        Detach();
        if (moneyStack is null)
            return;
        stack = moneyStack;
        hotelName = hotel;
        moneyStack.Placement = place;
        moneyStack.Initialize(session);
        var stored = BaseObject.GetStoredMoney(owner.id, hotel);
        if (stored >= 1 && session.Hotel is { } open)
            open.StackMoney(moneyStack, moneyStack.Transform.Position, stored, false);
        else
            BaseObject.SetStoredMoney(owner.id, hotel, 0);
        moneyStack.OnMoneyAmountChanged += Stack_OnMoneyAmountChanged;
    }

    public void Detach()
    {
        if (stack is not null)
            stack.OnMoneyAmountChanged -= Stack_OnMoneyAmountChanged;
        stack = null;
    }

    private void Stack_OnMoneyAmountChanged(double amount) => BaseObject.SetStoredMoney(owner.id, hotelName, amount);
}
