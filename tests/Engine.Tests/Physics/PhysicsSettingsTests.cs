using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>Settings made under a host before the world's first shape arrives are the host's, and stay.</summary>
public sealed class PhysicsSettingsTests : EngineFixture
{
    private const int WallLayer = 10;
    private const int SensorLayer = 11;

    [Fact]
    public void Settings_made_before_the_first_shape_survive_its_arrival()
    {
        ContactLog.Lines.Clear();
        PhysicsWorld.IgnoreLayerPair(WallLayer, SensorLayer);
        PhysicsWorld.gravity = Vector3.zero;
        PhysicsWorld.raysHitTriggers = false;

        // A sensor laid across a wall, as a wide trigger on a road meets the road's edge.
        var wall = new SceneObject("Wall") { layer = WallLayer };
        wall.AddComponent<PhysicsBody>().isKinematic = true;
        wall.AddComponent<BoxShape>();
        var sensor = new SceneObject("Sensor") { layer = SensorLayer };
        sensor.transform.position = new Vector3(0.5f, 0f, 0f);
        sensor.AddComponent<ContactLog>();
        sensor.AddComponent<BoxShape>().isTrigger = true;
        Frames(3);

        Assert.True(PhysicsWorld.IsLayerPairIgnored(WallLayer, SensorLayer));
        Assert.Equal(Vector3.zero, PhysicsWorld.gravity);
        Assert.False(PhysicsWorld.raysHitTriggers);
        Assert.Empty(ContactLog.Lines);
    }
}
