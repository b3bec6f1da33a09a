/*
 * Checks the component that gives a character its aura and the one that turns an effect toward the
 * camera. Each test runs in its own EffectWorld, disposed afterwards. Both test classes in the
 * "Kernel" collection use the static ParticleManager, and xUnit does not run classes of one
 * collection in parallel.
 */
using Corvel.Effect;
using Engine;

namespace Client.Tests.Fx;

[Collection("Kernel")]
public sealed class EffectComponentTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(Nemor.ActiveEffectType.AURA, true)]
    [InlineData(Nemor.ActiveEffectType.NONE, false)]
    [InlineData(Nemor.ActiveEffectType.INVALID, false)]
    public void Only_an_aura_row_gets_an_aura_and_it_outlives_destroying_all_effects(
        Nemor.ActiveEffectType type,
        bool hasAura
    )
    {
        var aura = EffectWorld.Parameter(ActiveEffectComponent.AuraEffectName, 30);
        // Registered for all three types, so a missing aura is due to the type and not to a
        // missing template.
        ParticleManager.Register(aura.name, aura, 1);
        var character = new SceneObject("Character").AddComponent<BasicActor>();
        var component = character.sceneObject.AddComponent<ActiveEffectComponent>();
        component.Init(type, character);
        component.Restart();
        Assert.Equal(hasAura, component.mEffect != null);
        character.DestroyAllParticle();
        // Gives the destruction 60 steps to take effect before the effects are counted.
        for (var step = 0; step < 60; step++)
            character.ParticleManager.Execute(EffectWorld.Step);
        Assert.Equal(hasAura ? 1 : 0, character.ParticleManager.EffectList.Count);
    }

    [Fact]
    public void A_billboard_faces_each_camera_while_it_draws_and_keeps_its_own_rotation_otherwise()
    {
        var target = new SceneObject("Spark");
        var billboard = target.AddComponent<EffectBillboard>();
        // The test adds only the billboard, so the drawable must come with it.
        Assert.NotNull(target.GetComponent<MeshDrawable>());
        var roll = Quaternion.Euler(0f, 0f, 90f);
        target.transform.rotation = roll;
        billboard.originalRotaiton = roll;
        var camera = Quaternion.Euler(20f, 30f, 0f);
        var facing = billboard.FacingRotation(new Vector3(0f, 0f, -10f), camera);
        // The expected result is the camera's rotation followed by the object's own roll about z.
        // The angle between the two is compared, since a quaternion and its negative are the same
        // rotation.
        Assert.Equal(0f, Quaternion.Angle(camera * new Quaternion(0f, 0f, roll.z, roll.w), facing), 2);
        billboard.billboardType = EffectBillboard.BillboardType.NORMAL_NOZ;
        var upright = billboard.FacingRotation(new Vector3(0f, 0f, -10f), camera);
        Assert.True(Vector3.Dot((upright * Vector3.forward).normalized, camera * Vector3.forward) > 0.999f);
        billboard.billboardType = EffectBillboard.BillboardType.ZFIXED;
        // The camera is 5 above the object. Forward has to stay on the object's own axis while up
        // turns to the camera; with the 90 degree roll left as it was, up would lie sideways and
        // the last dot product would be about 0.
        var spun = billboard.FacingRotation(new Vector3(0f, 5f, 0f), camera);
        Assert.True(Vector3.Dot(spun * Vector3.forward, roll * Vector3.forward) > 0.999f);
        Assert.True(Vector3.Dot(spun * Vector3.up, Vector3.up) > 0.999f);
    }
}
