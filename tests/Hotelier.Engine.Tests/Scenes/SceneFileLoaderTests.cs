/*
 * Checks that SceneFileLoader builds scenes from JSON files. Each test writes its files into a
 * temporary content root, registers them with the runtime and then loads the scene by name, in
 * that order. The nested types give the loader one field of each kind to fill: numbers, enums,
 * vectors, lists, references by path, plain objects and an interface. The other tests feed it
 * faulty files and check both the warning and that the remaining scene survives.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Scenes;

namespace Hotelier.Engine.Tests.Scenes;

public sealed class SceneFileLoaderTests
{
    public enum Mood { Calm, Busy }

    public sealed class Desk : Component
    {
        public float speed;
        public Mood mood;
        public Vector3 offset;
        public List<int> prices = [];
        public Lamp? lamp;
        public Transform[] spots = [];
        public List<Step> steps = [];
        /// <summary>
        /// A private field is open to scene files because of the attribute; the file sets it to 7
        /// and Secret reads it back.
        /// </summary>
        [SceneField] private int secret = 0;
        public float SpeedSeenInAwake;
        public bool LampSeenInAwake;

        public int Secret => secret;

        /// <summary>
        /// Copies what is already set at this moment, so the test can tell fields filled before
        /// Awake from fields filled after it.
        /// </summary>
        protected override void Awake()
        {
            SpeedSeenInAwake = speed;
            LampSeenInAwake = lamp is not null;
        }
    }

    /// <summary>
    /// A field of this type does not say which class to create, so the file has to name one with
    /// "type".
    /// </summary>
    public interface IRule;

    /// <summary>
    /// A plain class and not a component, yet its lamp is given as a scene path and has to resolve
    /// just as it does on Desk.
    /// </summary>
    public sealed class NearLampRule : IRule
    {
        public Lamp? lamp;
        public int level;
    }

    public sealed class Step
    {
        public int level;
        public IRule? rule;
    }

    public sealed class Lamp : Component
    {
        public string colour = "";
    }

    [Fact]
    public void A_scene_file_builds_objects_sets_fields_and_resolves_paths_before_anything_wakes()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        // Registered paths are relative to this root, so it has to be set before the scene is
        // loaded.
        host.Runtime.Assets.ContentRoot = folder.Path;
        Directory.CreateDirectory(folder.File("templates"));
        File.WriteAllText(folder.File("templates/Lamp.json"), """
            { "root": { "name": "Lamp", "components": [ { "type": "Lamp", "colour": "warm" } ] } }
            """);
        // Reception refers to its own children and to Hall, which comes later in the file, so
        // paths can only be resolved once all objects exist.
        File.WriteAllText(folder.File("Lobby.json"), """
            {
              "objects": [
                { "name": "Reception", "position": [1, 0, 2], "rotation": [0, 90, 0],
                  "components": [
                    { "type": "Desk", "speed": 2.5, "mood": "Busy", "offset": [0, 1, 0], "prices": [5, 10],
                      "lamp": "Reception/Light", "spots": ["Reception/Spot", "Hall"], "secret": 7,
                      "steps": [ { "level": 2, "rule": { "type": "NearLampRule", "lamp": "Reception/Light", "level": 3 } } ] },
                    { "type": "NoSuchComponent" }
                  ],
                  "children": [
                    { "name": "Light", "template": "Lamp", "position": [0, 2, 0] },
                    { "name": "Spot", "active": false }
                  ] },
                { "name": "Hall", "scale": 2 }
              ]
            }
            """);
        // The first name is the one scene files use under "template"; the second is the content
        // path without its .json extension.
        SceneFileLoader.RegisterTemplate(host.Runtime, "Lamp", "templates/Lamp");
        SceneFileLoader.RegisterScene(host.Runtime, "Lobby", "Lobby");
        using var log = new LogCapture("NoSuchComponent");

        var scene = host.Runtime.Scenes.Load("Lobby");
        var desk = scene.Find("Reception")!.GetComponent<Desk>()!;

        Assert.Equal((2.5f, Mood.Busy, 7), (desk.speed, desk.mood, desk.Secret));
        Assert.Equal([5, 10], desk.prices);
        Assert.Equal(new Vector3(0, 1, 0), desk.offset);
        Assert.True(desk.LampSeenInAwake);
        // Together with the lamp check above, this shows that plain values and references are both
        // in place before Awake runs.
        Assert.Equal(2.5f, desk.SpeedSeenInAwake);
        // Light lists no components of its own, so this Lamp and its colour can only come from the
        // template.
        Assert.Equal("warm", desk.lamp!.colour);
        Assert.Same(scene.Find("Reception/Light")!.GetComponent<Lamp>(), desk.lamp);
        // Spot is inactive but still resolves, so references do not depend on an object being
        // active.
        Assert.Equal(["Spot", "Hall"], desk.spots.Select(s => s.Name));
        Assert.False(scene.Find("Reception/Spot")!.ActiveSelf);
        // A single number as "scale" applies to all three axes.
        Assert.Equal(new Vector3(2), scene.Find("Hall")!.Transform.LocalScale);
        // Light sits at (0, 2, 0) under Reception at (1, 0, 2). Reception's turn of 90 degrees
        // about Y leaves that offset unchanged, which gives (1, 2, 2); the tolerance allows for
        // rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(1, 2, 2), desk.lamp.Transform.Position) < 1e-4f);
        // The unknown component costs one log line, while the Desk beside it is built in full.
        Assert.Single(log.Lines);

        var step = Assert.Single(desk.steps);
        var rule = Assert.IsType<NearLampRule>(step.rule);
        Assert.Equal((2, 3), (step.level, rule.level));
        // The path inside the nested rule leads to the very same component as the Desk's own
        // field, not to a copy.
        Assert.Same(desk.lamp, rule.lamp);
    }

    /// <summary>
    /// Each row holds one faulty object and the warning it must cause. The name in the warning
    /// grows with the depth of the fault: "Broken" for the object itself, "Broken (Desk)" for a
    /// field of its component and "Broken (Desk) (Step)" for an entry in that component's list.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "sped": 3 } ] }""", "object \"Broken (Desk)\" has no field \"sped\"")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "speed": "fast" } ] }""", "object \"Broken (Desk)\" has a value fast that does not fit Single")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "mood": "Sleepy" } ] }""", "object \"Broken (Desk)\" has a value Sleepy that does not fit Mood")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "lamp": "Reception/Lihgt" } ] }""", "object \"Broken (Desk)\" refers to \"Reception/Lihgt\", which is not in the file")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "lamp": "Reception" } ] }""", "object \"Broken (Desk)\" refers to \"Reception\", which has no Lamp")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "lamp": 4 } ] }""", "object \"Broken (Desk)\" expects a path or address for a Lamp, got 4")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "spots": "Hall" } ] }""", "object \"Broken (Desk)\" expects a list for a Transform[]")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "steps": [ { "rule": { "level": 1 } } ] } ] }""", "object \"Broken (Desk) (Step)\" needs a \"type\" for its IRule")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "Desk", "steps": [ { "rule": { "type": "Lamp" } } ] } ] }""", "object \"Broken (Desk) (Step)\" names Lamp, which is no IRule")]
    [InlineData("""{ "name": "Broken", "template": "NoSuchTemplate" }""", "object \"Broken\" uses the unknown template NoSuchTemplate")]
    [InlineData("""{ "name": "Broken", "components": [ { "type": "NoSuchComponent" } ] }""", "object \"Broken\" has the unknown component NoSuchComponent")]
    [InlineData("""{ "name": "Broken", "components": [ { "speed": 2 } ] }""", "object \"Broken\" has a component without a \"type\"")]
    [InlineData("""{ "name": "Broken", "postion": [1, 0, 0] }""", "object \"Broken\" has the unknown key \"postion\"")]
    [InlineData("""{ "name": "Broken", "position": [1, 0] }""", "object \"Broken\" has a malformed \"position\"")]
    public void A_bad_entry_in_a_scene_file_is_named_with_its_file_and_object_and_the_rest_still_builds(string broken, string warning)
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        host.Runtime.Assets.ContentRoot = folder.Path;
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as they are.
        File.WriteAllText(folder.File("Lobby.json"), $$"""
            {
              "objects": [
                { "name": "Reception", "components": [ { "type": "Desk", "speed": 2.5, "lamp": "Reception/Light" } ],
                  "children": [ { "name": "Light", "components": [ { "type": "Lamp", "colour": "warm" } ] } ] },
                {{broken}}
              ]
            }
            """);
        SceneFileLoader.RegisterScene(host.Runtime, "Lobby", "Lobby");
        // The expected warning is announced before loading, since it is logged while the scene is
        // being built.
        LogWatch.Expect(LogLevel.Warning, "Lobby: " + warning);

        var scene = host.Runtime.Scenes.Load("Lobby");

        var desk = scene.Find("Reception")!.GetComponent<Desk>()!;
        Assert.Equal((2.5f, "warm"), (desk.speed, desk.lamp!.colour));
        // A faulty entry loses only its bad part; the object itself still appears in the scene.
        Assert.NotNull(scene.Find("Broken"));
        // One fault must give exactly one warning, without follow-up messages.
        Assert.Single(LogWatch.Lines);
    }

    [Fact]
    public void A_scene_file_without_an_objects_list_builds_an_empty_scene_and_says_so()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        host.Runtime.Assets.ContentRoot = folder.Path;
        // The key is "object" instead of "objects", so the loader finds no list. The fault belongs
        // to no particular object, which is why the warning below carries an empty name.
        File.WriteAllText(folder.File("Lobby.json"), """{ "object": [ { "name": "Reception" } ] }""");
        SceneFileLoader.RegisterScene(host.Runtime, "Lobby", "Lobby");
        LogWatch.Expect(LogLevel.Warning, "Lobby: object \"\" has no \"objects\" list");

        Assert.Empty(host.Runtime.Scenes.Load("Lobby").RootObjects);
    }
}
