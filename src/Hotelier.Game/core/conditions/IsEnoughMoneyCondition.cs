/*
 * Compares the wallet's balance in the price's currency with the price, and answers false until
 * Initialize has found a session and taken its wallet. Deinitialize lets the wallet go, so the
 * answer is false again afterwards.
 */
using Hotelier.Engine.Logging;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.Core.Conditions;

/// <summary>The wallet holds at least the price; re-asked on every wallet change.</summary>
public sealed class IsEnoughMoneyCondition : ConditionBase
{
    public Price moneyAmount = new(Currency.Dollar, 0f);

    private GameSession? session;
    private Wallet? wallet;

    /// <summary>
    /// An exact balance is enough: 50 held against a price of 50 is true.
    /// </summary>
    public override bool IsTrue() => wallet is not null && moneyAmount is not null
        && wallet.GetValue(moneyAmount.currency) >= moneyAmount.value;

    public override void Initialize()
    {
        session = ServiceLocator<GameSession>.Get();
        if (session is null)
        {
            Log.Warning("An enough-money condition started with no game session open; it stays false.");
            return;
        }
        wallet = session.GameData.Wallet;
        wallet.OnChange += OnWalletChanged;
    }

    public override void Deinitialize()
    {
        if (wallet is not null)
            wallet.OnChange -= OnWalletChanged;
        wallet = null;
        session = null;
    }

    /// <summary>
    /// Both arguments are ignored, so a change in another currency also raises while the price is
    /// covered.
    /// </summary>
    private void OnWalletChanged(Currency currency, double amount) => RaiseIfTrue();
}
