using Hotelier.Game.Ui;

namespace Hotelier.Game.Data.Hotels;

public sealed partial class HotelsData
{
    /// <summary>A hotel on the world map: its icons (asset addresses) and its description text.</summary>
    public sealed class HotelLocationInfo
    {
        public HotelId id;
        public string icon = "";
        public string resultIcon = "";
        public LocalizationKeys description;
    }
}
