using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Meta.Tutorial;

/// <summary>The tutorial's saved progress.</summary>
public static class TutorialSaves
{
    public const string CompletedStatesKey = "TutorialCompletedStates";

    public static List<TutorialService.TutorialStateNew> TutorialCompletedStates =>
        new PrefsJson<List<TutorialService.TutorialStateNew>>(CompletedStatesKey, []).Value;
}
