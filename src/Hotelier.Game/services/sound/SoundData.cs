using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sound;

/// <summary>Every sound of the game and the music of each hotel (content/data/SoundData.json).</summary>
public sealed partial class SoundData
{
    public const string Address = "data/SoundData";

    public List<SoundInfo> infos = new();

    /// <summary>Template key of the object each playing sound is made from.</summary>
    public string soundTemplate = SoundWrapper.TemplateKey;

    public List<MusicByHotel> hotelThemes = new();

    public SoundInfo? GetAudio(SoundType type) => infos.FirstOrDefault(info => info.key == type);

    public SoundType GetMusicByHotel(HotelId id) =>
        hotelThemes.FirstOrDefault(theme => theme.id == id)?.music ?? SoundType.bg_music;
}
