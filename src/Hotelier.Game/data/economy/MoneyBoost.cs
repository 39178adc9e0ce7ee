using Hotelier.Engine.Loop;

namespace Hotelier.Game.Data.Economy;

/// <summary>The income booster's state that every bill of one running game shares.</summary>
internal sealed class MoneyBoost
{
    public static MoneyBoost Current => Runtime.Current.GetSystem(static _ => new MoneyBoost());

    public bool IsSpecialSkinUsed { get; set; }

    public float ValueScaler { get; private set; } = 1f;

    public void Set(bool specialSkin, float scaler)
    {
        IsSpecialSkinUsed = specialSkin;
        ValueScaler = float.IsFinite(scaler) && scaler > 0 ? scaler : 1f;
    }
}
