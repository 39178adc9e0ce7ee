using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Behaviours;

namespace Hotelier.Game.Core.Utilities;

public static class FollowExtends
{
    /// <summary>Makes the object face along the target's forward (against it unless inverse), from now on.</summary>
    public static FollowDirection AddFollowing(this Transform transform, Transform target, bool inverse)
    {
        var follower = transform.Object.AddComponent<FollowDirection>(f =>
        {
            f.target = target;
            f.isInverse = inverse;
        });
        follower.Apply();
        return follower;
    }

    public static void RemoveFollowing(this Transform transform) => SceneObject.Destroy(transform.Object.GetComponent<FollowDirection>());
}
