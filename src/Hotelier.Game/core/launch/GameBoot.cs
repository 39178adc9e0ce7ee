using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Popups;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Core.Launch;

/// <summary>
/// The game's one way in for every host, window or headless: hands the publisher SDK the data
/// folder, registers the game's scenes and templates, and loads the boot scene.
/// </summary>
public static class GameBoot
{
    public static void Start(Runtime runtime, string dataFolder)
    {
        runtime.MakeCurrent();
        Velnor.Initialize(dataFolder);
        Register(runtime);
        runtime.Scenes.Load(Boot.SceneName);
    }

    public static void Register(Runtime runtime)
    {
        UiTemplates.Register(runtime);
        WorldPopups.Register(runtime);
        CustomerTemplates.Register(runtime);
        CustomerIndicatorTemplate.Register(runtime);
        SceneFileLoader.RegisterScene(runtime, Boot.SceneName, HotelSceneBuilder.LayoutAddress(Boot.SceneName));
        HotelSceneBuilder.Register(runtime);
        // Until the player's own template is there, the hotel places a bare character.
        if (!runtime.Assets.TryGetTemplate(Hotel.PlayerAddress, out _))
            runtime.Assets.RegisterTemplate(Hotel.PlayerAddress, parent =>
            {
                var player = new SceneObject(runtime, Hotel.PlayerAddress, parent);
                var controller = player.AddComponent<CharacterController>(c =>
                {
                    c.Radius = 0.35f;
                    c.Height = 1.7f;
                    c.Center = new Vector3(0f, 0.85f, 0f);
                });
                var movement = player.AddComponent<PlayerMovement>(m => m.controller = controller);
                // Money is picked up by a trigger around the body, on an object of its own that zones do not see.
                var hands = new SceneObject(runtime, "Collector", player.Transform);
                hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
                var reach = hands.AddComponent<BoxCollider>(b =>
                {
                    b.IsTrigger = true;
                    b.Size = new Vector3(1f, 2f, 1f);
                });
                // Kinematic, so the trigger meets piles and bills alike.
                hands.AddComponent<Rigidbody>(r =>
                {
                    r.IsKinematic = true;
                    r.UseGravity = false;
                });
                var collector = hands.AddComponent<MoneyCollector>(c => c.trigger = reach);
                player.AddComponent<InteractionWithZone>();
                player.AddComponent<ShapeRenderer>(r =>
                {
                    r.Shape = PrimitiveShape.Capsule;
                    r.Size = new Vector3(0.6f, 1.7f, 0.6f);
                    r.Offset = new Vector3(0f, 0.85f, 0f);
                    r.Color = Color.FromHex("#E8553E");
                });
                var skin = player.AddComponent<PlayerSkin>(k => k.type = PlayerSkinType.PlayerSkinDefault);
                player.AddComponent<PlayerCharacter>(p =>
                {
                    p.playerSkin = skin;
                    p.movement = movement;
                    p.moneyCollector = collector;
                });
                return player;
            });
    }
}
