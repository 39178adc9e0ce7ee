using Hotelier.Game.Characters;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Meta.Tutorial;

/// <summary>
/// The guided tutorial. Minimal for now: what start-up hands it, the completed-step question, and
/// the first guest's step recorded as done once a guest is checked in, so the desk and the rooms
/// leave the first guest's pacing. The tutorial issue completes it.
/// </summary>
public partial class TutorialService
{
    private readonly GameData gameData;
    private readonly HotelsController hotelsController;
    private GameSession? currentGameSession;

    public TutorialService(GameData gameData, HotelsController hotelsController)
    {
        this.gameData = gameData;
        this.hotelsController = hotelsController;
        hotelsController.OnHotelLoaded += HotelsController_OnHotelLoaded;
        hotelsController.OnHotelClosed += HotelsController_OnHotelClosed;
    }

    protected GameData GameData => gameData;
    protected HotelsController HotelsController => hotelsController;

    public bool WasTutorialCompleted(TutorialStateNew state) => TutorialSaves.TutorialCompletedStates.Contains(state);

    /// <summary>Saves the step as completed; one already saved is not written twice.</summary>
    public static void SetTutorialCompleted(TutorialStateNew state)
    {
        var completed = TutorialSaves.TutorialCompletedStates;
        if (completed.Contains(state))
            return;
        completed.Add(state);
        TutorialSaves.TutorialCompletedStates = completed;
    }

    private void HotelsController_OnHotelLoaded(GameSession session)
    {
        if (WasTutorialCompleted(TutorialStateNew.FirstCustomerServe))
            return;
        // The first guest's lesson belongs to the first hotel; anywhere else it counts as done.
        if (session.Hotel.Id != HotelId.Hotel_1)
        {
            SetTutorialCompleted(TutorialStateNew.FirstCustomerServe);
            return;
        }
        currentGameSession = session;
        session.Events.Listener += Session_Listener;
    }

    private void HotelsController_OnHotelClosed(GameSession session) => StopListening();

    private void Session_Listener(IEvent evt)
    {
        if (evt is not ServeCustomerCompleteEvent)
            return;
        SetTutorialCompleted(TutorialStateNew.FirstCustomerServe);
        StopListening();
    }

    private void StopListening()
    {
        if (currentGameSession is not null)
            currentGameSession.Events.Listener -= Session_Listener;
        currentGameSession = null;
    }
}
