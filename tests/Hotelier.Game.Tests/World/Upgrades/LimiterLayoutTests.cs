/*
 * Builds a two-object scene from JSON through the scene file loader and checks that a limiter's
 * condition, which names its target as text, ends up linked to the upgrader on the other object.
 */
using System.Text.Json;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Scenes;
using Hotelier.Game.Core.Conditions;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.World.Upgrades;

public sealed class LimiterLayoutTests
{
    [Fact]
    public void A_layout_can_hold_a_limiter_whose_condition_points_at_another_upgrader()
    {
        var host = new HeadlessHost();
        var layout = JsonDocument.Parse("""
            { "objects": [
                { "name": "Fountain", "components": [ { "type": "SimpleUpgrader" } ] },
                { "name": "Sofa", "components": [
                    { "type": "SimpleUpgrader" },
                    { "type": "UpgradeLimiter", "levels": [
                        { "level": 0, "condition": { "type": "IsLevelReachedCondition", "target": "Fountain", "level": 1 } } ] } ] }
            ] }
            """).RootElement;
        host.Runtime.Scenes.Register("Layout", scene => SceneFileLoader.BuildScene(host.Runtime, layout, scene, "Layout"));

        var scene = host.Runtime.Scenes.Load("Layout");

        var limiter = scene.Find("Sofa")!.GetComponent<UpgradeLimiter>()!;
        var condition = Assert.IsType<IsLevelReachedCondition>(Assert.Single(limiter.levels).condition);
        // The layout gives only the object name "Fountain", yet the condition must hold that
        // object's own SimpleUpgrader instance. Sofa carries the same component type, so a lookup
        // by type alone could pick the wrong one.
        Assert.Same(scene.Find("Fountain")!.GetComponent<SimpleUpgrader>(), condition.target);
        Assert.Equal(1, condition.level);
    }
}
