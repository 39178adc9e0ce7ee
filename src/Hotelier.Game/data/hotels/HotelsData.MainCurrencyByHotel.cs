namespace Hotelier.Game.Data.Hotels;

public sealed partial class HotelsData
{
    /// <summary>The currency a hotel's facilities pay in.</summary>
    public sealed class MainCurrencyByHotel
    {
        public HotelId id;
        public Currency currency;
    }
}
