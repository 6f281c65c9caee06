/*
 * Checks that a registration holds one component at a time: the first to register stays Current,
 * later ones are turned down with false, and the place is free again after the holder releases it
 * or is destroyed.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Scenes;

public class RegistrationTests
{
    sealed class Single : Component;

    readonly HeadlessHost host = new();
    readonly Registration<Single> registration = new();

    Single Make(string name) => host.Scene.CreateObject(name).AddComponent<Single>();

    [Fact]
    public void The_first_to_register_keeps_the_place_until_it_releases_it()
    {
        Single first = Make("First"), second = Make("Second");

        Assert.True(registration.TryRegister(first));
        Assert.False(registration.TryRegister(second));
        registration.Release(second);  // not the holder: changes nothing
        Assert.Same(first, registration.Current);

        registration.Release(first);
        Assert.Null(registration.Current);
        Assert.True(registration.TryRegister(second));
        Assert.Same(second, registration.Current);
    }

    [Fact]
    public void A_destroyed_holder_frees_the_place()
    {
        Single old = Make("Old");
        registration.TryRegister(old);

        // Release is not called here. Current must turn null by itself, or a holder that was
        // destroyed without releasing would block its successor.
        old.Owner.Destroy();

        Assert.Null(registration.Current);
        Single fresh = Make("Fresh");
        Assert.True(registration.TryRegister(fresh));
        Assert.Same(fresh, registration.Current);
    }
}
