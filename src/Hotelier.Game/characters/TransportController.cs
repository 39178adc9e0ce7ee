namespace Hotelier.Game.Characters;

/// <summary>
/// Only the ride kinds for now: the saved game stores them. The ride offers themselves
/// join this partial class with the characters.
/// </summary>
public partial class TransportController
{
    public enum TransportType
    {
        None = 0,
        Monocycle = 1,
        Pony = 2,
        Carpet = 3,
        Suitcase = 4,
        Barrel = 5,
        Chair = 6,
        Segway = 7,
        Fan = 8,
        HatHelicopter = 9,
        Jetpack = 10,
        Pogo = 11,
        Broom = 12,
        Wings = 13,
    }
}
