#nullable enable annotations
using Client.Tests.Assets.Support;

namespace Client.Tests.Battle.Viewer;

[Collection(BundleCollection.Name)]
public sealed class ViewerWeaponFailureTests
{
    // An inside weapon that the model lacks stops the build through the set-up's error callback, as a weapon left
    // unloaded does, so that a preview waiting on the viewer fails instead of waiting for good.
    [Fact]
    public void An_inside_weapon_missing_from_the_model_is_reported_and_stops_the_build()
    {
        using var world = new ViewerWorld(withInsideWeapon: false);
        var record = new ViewerWorld.Record();

        var viewer = world.Viewer(out _, record);
        world.world.Frames(5);

        Assert.Equal(["Weapon object not found: wp_inside"], record.errors);
        Assert.Equal((0, 0), (record.built, record.initialised));
        Assert.False(viewer.isInitalizedModel);
        Assert.DoesNotContain(world.logged, message => message.level == Engine.LogLevel.Exception);
    }
}
