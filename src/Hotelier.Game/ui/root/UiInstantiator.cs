using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;

namespace Hotelier.Game.Ui.Root;

/// <summary>
/// Instantiates interface templates by address the way asset loading does: the instance arrives
/// on the next frame, so managers keep requests in progress as they would for a real download.
/// </summary>
public static class UiInstantiator
{
    /// <summary>
    /// Calls <paramref name="onArrived"/> next frame with the instance, or with null (logged) when no
    /// template has that address. Nothing is made and nothing called once <paramref name="cancel"/> fires.
    /// </summary>
    public static void InstantiateAsync(string address, Transform parent, Action<SceneObject?> onArrived, CancellationToken cancel)
    {
        var runtime = parent.Object.Runtime;
        runtime.Run(async () =>
        {
            await Frames.NextFrame(cancel);
            if (cancel.IsCancellationRequested || parent.Object.IsDestroyed)
                return;
            SceneObject? instance = null;
            if (runtime.Assets.TryGetTemplate(address, out var template))
                instance = template.Instantiate(parent);
            else
                Log.Error($"No interface template is registered at '{address}'.");
            onArrived(instance);
        });
    }

    /// <summary>Gives an instance back: it is destroyed at the end of the frame.</summary>
    public static void Release(SceneObject? instance)
    {
        if (instance is not null && !instance.IsDestroyed)
            SceneObject.Destroy(instance);
    }
}
