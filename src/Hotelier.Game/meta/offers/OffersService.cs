namespace Hotelier.Game.Meta.Offers;

/// <summary>The offer timers of the whole run. Minimal for now (an empty service): the offers issue completes it.</summary>
public class OffersService
{
}
