namespace Hotelier.Game.Meta.Offers;

public partial class OffersService
{
    /// <summary>The running offer of one enumeration type and the seconds it has left.</summary>
    public sealed class OfferTimeInfo(Type enumType, object enumValue, float timeLeft)
    {
        public Type enumType = enumType;
        public object enumValue = enumValue;
        public float timeLeft = timeLeft;
    }
}
