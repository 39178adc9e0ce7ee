/*
 * Ties a hotel to its background track, bg_music unless another is set.
 */
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sound;

public sealed partial class SoundData
{
    public sealed class MusicByHotel
    {
        public HotelId id;
        public SoundType music = SoundType.bg_music;
    }
}
