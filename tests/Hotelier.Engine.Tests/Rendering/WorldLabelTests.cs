/*
 * Checks how WorldLabel.MarkCovered decides which labels hide beneath interface panels. It is
 * given labels, their screen boxes, the panels and the set of hidden labels, which it updates in
 * place. Two name and price pairs, linked through ReadsWith, show that covering either half hides
 * both and leaves the other pair visible.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Rendering;

public sealed class WorldLabelTests
{
    private static readonly Rect Panel = new(0f, 0f, 200f, 80f);
    /// <summary>
    /// Reaches from x 150 to 210 while the panel ends at 200, so partial overlap already counts as
    /// covered.
    /// </summary>
    private static readonly Rect UnderPanel = new(150f, 40f, 60f, 20f);
    private static readonly Rect OpenWorld = new(150f, 300f, 60f, 20f);

    [Theory]
    [InlineData("name", true)]
    [InlineData("price", true)]
    [InlineData("neither", false)]
    public void A_name_and_its_price_go_under_the_interface_together_and_leave_other_labels_alone(string covered, bool bothHidden)
    {
        _ = new HeadlessHost();
        var zone = new SceneObject("Zone");
        var price = zone.AddComponent<WorldLabel>(l => l.Text = "120");
        var name = new SceneObject("Name", zone.Transform).AddComponent<WorldLabel>(l => l.Text = "Toilets");
        name.ReadsWith = price;
        var other = new SceneObject("Other").AddComponent<WorldLabel>(l => l.Text = "35");
        var otherName = new SceneObject("Name", other.Transform).AddComponent<WorldLabel>(l => l.Text = "Room");
        otherName.ReadsWith = other;
        var labels = new[] { price, name, other, otherName };
        Rect? offScreen = null;
        // Boxes match labels by index; the null entry is a label without a place on screen.
        var boxes = new Rect?[] { covered == "price" ? UnderPanel : OpenWorld, covered == "name" ? UnderPanel : OpenWorld, OpenWorld, offScreen };
        // Starting with otherName hidden shows that stale entries are removed, not only new ones
        // added.
        var hidden = new HashSet<WorldLabel> { otherName };

        WorldLabel.MarkCovered(labels, boxes, [Panel], hidden);

        Assert.Equal(bothHidden, hidden.Contains(price));
        Assert.Equal(bothHidden, hidden.Contains(name));
        Assert.DoesNotContain(other, hidden);
        Assert.DoesNotContain(otherName, hidden);
    }
}
