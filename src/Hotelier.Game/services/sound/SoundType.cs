/*
 * Names the sounds: SoundData finds a SoundInfo by this key, and SoundService groups playing
 * objects and counts overlaps by it.
 */
using System.Text.Json.Serialization;
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sound;

[JsonConverter(typeof(NameOrNumberEnumConverter<SoundType>))]
public enum SoundType
{
    /// <summary>
    /// Also the answer of GetActiveMusicType when no music plays, so ChangeBackgroundMusic tests
    /// for it.
    /// </summary>
    None = 0,
    /// <summary>
    /// The track a hotel gets when hotelThemes has no entry for it.
    /// </summary>
    bg_music = 1,
    fundraising_once_1 = 2,
    fundraising_once_2 = 3,
    fundraising_once_3 = 4,
    depositing_money = 5,
    level_up = 6,
    button = 7,
    object_transfer = 8,
    upgrade_worker = 9,
    appear_room = 10,
    flight_stars_bar = 11,
    fundraising_up_once_1 = 12,
    fundraising_up_once_2 = 13,
    fundraising_up_once_3 = 14,
    fundraising_down_once_1 = 15,
    fundraising_down_once_2 = 16,
    fundraising_down_once_3 = 17,
    reception_bell = 18,
    cleaning_process = 19,
    completion_cleaning_quiet = 20,
    completion_cleaning = 21,
    motion_camera = 22,
    car_motion = 23,
    open_upgrade = 24,
    pop_up = 25,
    receive_transport = 26,
    appear_vip_guest = 27,
    timer = 28,
    progress_bar = 29,
    cash_register = 30,
    appear_new_bonus = 31,
    bg_music_halloween = 32,
}
