using System.Globalization;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Ui.Hud;

/// <summary>
/// The HUD's balance of one currency. A counter that waits for first use stays hidden until the
/// player first holds that currency, and stays shown from then on, even at 0.
/// </summary>
public sealed class MoneyCounter : Component
{
    public const string UsedKeyPrefix = "WasCurrencyUsed_";

    public Currency currency;
    public LocalizedText text = null!;
    public bool disableBeforeUse;

    private Wallet? wallet;
    private double shownBalance;
    private PrefsBool? usedFlag;

    /// <summary>Whether the player ever held this currency, kept across runs.</summary>
    public bool WasCurrencyUsed
    {
        get => UsedFlag.Value;
        private set => UsedFlag.Value = value;
    }

    private PrefsBool UsedFlag => usedFlag ??= new PrefsBool(UsedKeyPrefix + ((int)currency).ToString(CultureInfo.InvariantCulture));

    public void Initialize(GameSession session)
    {
        Deinitialize();
        wallet = session.GameData.Wallet;
        wallet.OnChange += Wallet_OnChange;
        var balance = wallet.GetValue(currency);
        Show(balance);
        if (disableBeforeUse && !WasCurrencyUsed)
        {
            if (balance > 0)
                WasCurrencyUsed = true;
            else
                Object.SetActive(false);
        }
    }

    public void Deinitialize()
    {
        if (wallet is not null)
            wallet.OnChange -= Wallet_OnChange;
        wallet = null;
    }

    private void Wallet_OnChange(Currency changed, double balance)
    {
        if (changed != currency || Object.IsDestroyed)
            return;
        var before = shownBalance;
        Show(balance);
        if (balance <= before)
            return;
        WasCurrencyUsed = true;
        if (disableBeforeUse)
            Object.SetActive(true);
    }

    private void Show(double balance)
    {
        shownBalance = balance;
        text.SetValue(balance.ToFormatNumber());
    }
}
