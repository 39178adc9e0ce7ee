using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Vfx;

/// <summary>
/// Places effects made from the templates "Vfx/" + type name. One-off effects remove
/// themselves when done; ambient ones (smoke, water, sleep, rollers) belong to the caller.
/// </summary>
public sealed class VfxService
{
    public const string AddressPrefix = "Vfx/";

    private readonly Runtime runtime;
    private GameSession? session;

    public VfxService()
    {
        runtime = Runtime.Current;
        // Addresses come from the enumeration alone, each a template file under content/Vfx.
        foreach (var type in Enum.GetValues<VfxType>())
        {
            if (type != VfxType.None && !runtime.Assets.TryGetTemplate(AddressOf(type), out _))
                SceneFileLoader.RegisterTemplate(runtime, AddressOf(type), AddressOf(type));
        }
    }

    public static string AddressOf(VfxType type) => AddressPrefix + type;

    public void Initialize(GameSession session) => this.session = session;

    /// <summary>At a world position in the open hotel.</summary>
    public void PlayVfx(VfxType type, Vector3 position, Action<SceneObject>? onLoaded = null)
    {
        if (session is null || session.IsDestroyed)
        {
            Log.Warning($"Effect {type} asked for with no hotel open; not shown.");
            return;
        }
        Spawn(type, session.Transform, position, local: false, onLoaded);
    }

    public void PlayVfx(VfxType type, Transform parent, Vector3 position, Action<SceneObject>? onLoaded = null) =>
        Spawn(type, parent, position, local: false, onLoaded);

    /// <summary>At the parent's own position.</summary>
    public void PlayVfx(VfxType type, Transform parent, Action<SceneObject>? onLoaded = null) =>
        Spawn(type, parent, Vector3.Zero, local: true, onLoaded);

    public void PlayLocalVfx(VfxType type, Transform parent, Vector3 localPosition, Action<SceneObject>? onLoaded = null) =>
        Spawn(type, parent, localPosition, local: true, onLoaded);

    private void Spawn(VfxType type, Transform parent, Vector3 position, bool local, Action<SceneObject>? onLoaded)
    {
        if (type == VfxType.None)
            return;
        SpawnAsync(type, parent, position, local, onLoaded).Forget($"the effect {type}");
    }

    private async Task SpawnAsync(VfxType type, Transform parent, Vector3 position, bool local, Action<SceneObject>? onLoaded)
    {
        var handle = runtime.Assets.LoadTemplate(AddressOf(type));
        try
        {
            var template = await handle;
            // The parent may have gone while the template loaded: then the effect is never shown.
            if (parent.Object.IsDestroyed)
                return;
            var instance = template.Instantiate(parent);
            if (local)
                instance.Transform.LocalPosition = position;
            else
                instance.Transform.Position = position;
            instance.Transform.LocalRotation = Quaternion.Identity;
            onLoaded?.Invoke(instance);
        }
        finally
        {
            handle.Release();
        }
    }
}
