namespace Hotelier.Engine.Animation;

/// <summary>Components on an animator's object that hear its animation events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(Animator animator, string eventName);
}
