using Hotelier.Engine.Assets;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Player;

/// <summary>Loads a skin template by its type's name and puts it on the player in place of the current one.</summary>
public static class PlayerSkinSwitcher
{
    /// <summary>
    /// <paramref name="isCurrent"/> is asked when the load completes: a load overtaken by a newer
    /// one is released and changes nothing, so the last skin asked for is the one worn.
    /// <paramref name="onComplete"/> is told whether the new skin is worn; when not, the current one stays.
    /// </summary>
    public static void SwitchSkin(PlayerCharacter player, PlayerSkinType newType, Func<bool> isCurrent, Action<bool> onComplete) =>
        Switch(player, newType, isCurrent, onComplete).Forget();

    private static async Task Switch(PlayerCharacter player, PlayerSkinType newType, Func<bool> isCurrent, Action<bool> onComplete)
    {
        var handle = Runtime.Current.Assets.LoadTemplate(newType.ToString());
        Template template;
        try
        {
            template = await handle;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"The player skin '{newType}' has no template; the current skin stays.");
            handle.Release();
            if (!player.IsDestroyed && isCurrent())
                onComplete(false);
            return;
        }
        if (player.IsDestroyed || !isCurrent())
        {
            handle.Release();
            return;
        }
        var old = player.PlayerSkin;
        var parent = old?.Transform.Parent ?? player.Transform;
        var made = template.Instantiate(parent);
        var skin = made.GetComponent<PlayerSkin>();
        if (skin is null)
        {
            Log.Error($"The template '{newType}' holds no PlayerSkin; the current skin stays.");
            SceneObject.Destroy(made);
            handle.Release();
            onComplete(false);
            return;
        }
        if (old is not null)
        {
            made.Transform.SetPositionAndRotation(old.Transform.Position, old.Transform.Rotation);
            made.Transform.LocalScale = old.Transform.LocalScale;
        }
        player.InitWithSkin(skin);
        if (old is not null)
            SceneObject.Destroy(old.Object);
        handle.Release();
        onComplete(true);
    }
}
