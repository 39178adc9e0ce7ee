/*
 * Checks the one-object-per-type slot behind ServiceLocator: registering, refusing, unregistering
 * and clearing. The slots belong to the current game rather than to the process, and creating a
 * HeadlessHost makes a new game current. That is why each test creates one first, even where it
 * never uses the variable; otherwise a Sample registered by one test could still be there in the
 * next.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Game.Core.Registry;

namespace Hotelier.Game.Tests.Core.Registry;

public sealed class ServiceLocatorTests
{
    private sealed class Sample;

    [Fact]
    public void A_second_registration_is_refused_by_name_and_keeps_the_first_even_when_null()
    {
        _ = new HeadlessHost();
        var first = new Sample();
        ServiceLocator<Sample>.Register(first);

        var twice = Assert.Throws<InvalidOperationException>(() => ServiceLocator<Sample>.Register(new Sample()));
        // A filled slot is reported before the null argument is looked at, so both calls fail with
        // the same message.
        var nullIntoFilled = Assert.Throws<InvalidOperationException>(() => ServiceLocator<Sample>.Register(null!));

        Assert.Equal("Cant register Sample as service - type already registered", twice.Message);
        Assert.Equal(twice.Message, nullIntoFilled.Message);
        Assert.Same(first, ServiceLocator<Sample>.Get());
    }

    [Fact]
    public void Null_into_an_empty_slot_is_refused()
    {
        _ = new HeadlessHost();
        var error = Assert.Throws<InvalidOperationException>(() => ServiceLocator<Sample>.Register(null!));
        Assert.Equal("Cant register null instance as service", error.Message);
        Assert.False(ServiceLocator<Sample>.IsRegistered);
    }

    [Fact]
    public void Unregister_empties_the_slot_only_for_the_registered_object()
    {
        _ = new HeadlessHost();
        var registered = new Sample();
        ServiceLocator<Sample>.Register(registered);

        // Passing another instance is ignored without an error, so an object cannot empty a slot
        // that holds a different one.
        ServiceLocator<Sample>.Unregister(new Sample());
        Assert.Same(registered, ServiceLocator<Sample>.Get());

        ServiceLocator<Sample>.Unregister(registered);
        Assert.False(ServiceLocator<Sample>.IsRegistered);
        // Get on an empty slot returns null instead of throwing.
        Assert.Null(ServiceLocator<Sample>.Get());

        var next = new Sample();
        ServiceLocator<Sample>.Register(next);
        Assert.Same(next, ServiceLocator<Sample>.Get());
    }

    [Fact]
    public void Each_game_has_its_own_services_and_a_registry_can_be_cleared()
    {
        var first = new HeadlessHost();
        var inFirst = new Sample();
        ServiceLocator<Sample>.Register(inFirst);

        var second = new HeadlessHost();
        Assert.False(ServiceLocator<Sample>.IsRegistered);

        // Switching back shows that the first game's slot was kept while the second was current.
        // Clear then empties the registry of the current game, here the first.
        first.Runtime.MakeCurrent();
        Assert.Same(inFirst, ServiceLocator<Sample>.Get());
        ServiceRegistry.Current.Clear();
        Assert.False(ServiceLocator<Sample>.IsRegistered);
        second.Runtime.MakeCurrent();
    }
}
