namespace Hotelier.Game.Core.Conditions;

/// <summary>
/// A yes-or-no question about the game that tells its owner when the answer may have
/// become yes. It raises on every triggering change while true; owners that want one
/// answer unsubscribe on the first.
/// </summary>
public interface ICondition
{
    event Action OnConditionFullfiled;

    bool IsTrue();

    void Initialize();

    void Deinitialize();
}
