/*
 * Reads and writes the completed tutorial steps through a PrefsJson created on each access; Save
 * runs only in the setter, so a changed list must be assigned back to be stored.
 */
using Hotelier.Game.Core.Storage.Prefs;

namespace Hotelier.Game.Meta.Tutorial;

/// <summary>The tutorial's saved progress.</summary>
public static class TutorialSaves
{
    public const string CompletedStatesKey = "TutorialCompletedStates";

    public static List<TutorialService.TutorialStateNew> TutorialCompletedStates
    {
        get => Completed().Value;
        set
        {
            var prefs = Completed();
            prefs.Value.Clear();
            prefs.Value.AddRange(value);
            prefs.Save();
        }
    }

    private static PrefsJson<List<TutorialService.TutorialStateNew>> Completed() => new(CompletedStatesKey, []);
}
