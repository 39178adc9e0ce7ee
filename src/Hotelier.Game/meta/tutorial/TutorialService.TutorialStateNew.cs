namespace Hotelier.Game.Meta.Tutorial;

public partial class TutorialService
{
    /// <summary>Tutorial steps by their saved numbers; the tutorial issue adds the rest.</summary>
    public enum TutorialStateNew
    {
        None = 0,
        FirstCustomerServe = 1,
        GoalButtonUse = 8,
        SecondHotelShow = 9,
    }
}
