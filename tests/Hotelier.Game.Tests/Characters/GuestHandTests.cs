/*
 * Checks that putting a second item into a guest's hand destroys the first and snaps the new one
 * to the hand.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;

namespace Hotelier.Game.Tests.Characters;

public sealed class GuestHandTests
{
    [Fact]
    public void A_thing_put_in_a_guests_hand_takes_the_place_of_what_he_held()
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var guest = game.Queue.First();
        SceneObject first = null!, second = null!;

        game.Act(() =>
        {
            first = new SceneObject(game.Runtime, "Can", game.Hotel.Transform);
            second = new SceneObject(game.Runtime, "Coffee", game.Hotel.Transform);
            // Position and scale start away from zero and one, so the asserts below prove that
            // both are reset in the hand.
            second.Transform.Position = new Vector3(5f, 1f, 5f);
            second.Transform.LocalScale = new Vector3(3f);
            Assert.True(guest.PutItemInHand(first.Transform));
            Assert.True(guest.PutItemInHand(second.Transform));
        });

        Assert.True(first.IsDestroyed);
        Assert.Same(guest.HandRoot, second.Transform.Parent);
        Assert.Equal(Vector3.Zero, second.Transform.LocalPosition);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // Compares the whole child list, so a first item left behind would fail here.
        Assert.Equal([second.Transform], guest.HandRoot!.Children);
    }
}
