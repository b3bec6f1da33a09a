/*
 * Takes volumes from a DamageSourcePool, hands them back and resets the pool, checking what each
 * step leaves on the volume. Push marks a volume as in the pool and switches its sphere off at
 * once, but Take does not give it out again until ResetPool has cleared it and parked it under the
 * pool's inactive object. When no free volume is left, Take makes a new one and numbers it on from
 * the populated ones. The test class constructor populates fifty volumes and resets once, so a
 * volume pushed inside a test needs a further reset before it comes back.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle;

[Collection("Kernel")]
public sealed class DamageSourcePoolTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly DamageSourcePool pool = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so no volume, number or owner carries over from
    /// one test to the next. Populate(50) accounts for the names DamageSource_0 to DamageSource_49.
    /// </summary>
    public DamageSourcePoolTests()
    {
        pool.Populate(50);
        pool.ResetPool();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void PopulatedVolumesAreParkedAndTheNextOneIsNumberFifty()
    {
        // Fifty-one takes from fifty volumes: indexes 0 to 49 are the populated ones and index 50
        // is made by the last take. ToList runs the takes once here; a lazy query would take more
        // volumes each time it was enumerated.
        var taken = Enumerable.Range(0, 51).Select(_ => pool.Take()).ToList();
        Assert.Equal("DamageSource_0", taken[0].sceneObject.name);
        Assert.Equal("DamageSource_50", taken[50].sceneObject.name);
        Assert.All(taken, v => Assert.True(v.enabled && !v.IsInPool && v.transform.parent == null));
        // Made by the pool or grown by a take, a volume rides a body that neither falls nor turns.
        Assert.All(new[] { taken[0], taken[50] }, v =>
            Assert.True(v.GetComponent<PhysicsBody>() is { useGravity: false, frozen: FrozenAxes.All })
        );
    }

    [Fact]
    public void VolumeMadeWhenThePoolRunsDryStaysWithItsAttackAcrossTheReset()
    {
        var owner = new SceneObject("Owner").AddComponent<CombatComponent>();
        // The result is dropped because the takes themselves matter. Without ToList the lazy query
        // would take nothing, and the next Take would return a populated volume instead of making
        // one.
        Enumerable.Range(0, 50).Select(_ => pool.Take()).ToList();
        var grown = pool.Take();
        grown.SetOwner(owner);

        // None of the fifty-one volumes has been pushed, so the reset must leave them with their
        // attacks.
        pool.ResetPool();

        Assert.Same(owner, grown.Owner);
        Assert.True(grown.enabled && !grown.IsInPool && grown.transform.parent == null);
        // The grown volume used number 50. Getting 51 here shows that the reset freed neither it
        // nor the fifty taken before it.
        Assert.Equal("DamageSource_51", pool.Take().sceneObject.name);
    }

    [Fact]
    public void VolumeHandedBackIsReusedOnlyAfterTheReset()
    {
        var first = pool.Take();
        pool.Push(first);
        // The first volume and these forty-nine use up the populated fifty, so the take after them
        // has to make a new volume although the first has already been handed back.
        var others = Enumerable.Range(0, 49).Select(_ => pool.Take()).ToList();
        Assert.DoesNotContain(first, others);
        Assert.NotSame(first, pool.Take());

        pool.ResetPool();
        // The first volume is the one that was pushed, so after the reset it is the one free
        // volume and Take has to return it.
        Assert.Same(first, pool.Take());
    }

    [Fact]
    public void ResetVolumeHasNoOwnerRecordOrChildrenAndItsShapesAreOff()
    {
        var owner = new SceneObject("Owner").AddComponent<CombatComponent>();
        var volume = pool.Take();
        volume.SetOwner(owner);
        // Owner, parameter, critical flag and child are all set before the hand-back; on an
        // untouched volume the checks below would prove nothing.
        volume.SetParam(new CreateImpactEventParameter { isSkill = true });
        volume.mPersonalSkillCheckParam.IsCritical = true;
        new SceneObject("Trail").transform.SetParent(volume.transform);
        pool.Push(volume);
        pool.ResetPool();
        // A frame runs before the checks, so a child whose removal waits for the end of the frame
        // is gone by the time the children are counted.
        scene.Frames(1);

        Assert.Null(volume.Owner);
        Assert.Null(volume.Param);
        Assert.False(volume.IsSkill || volume.mPersonalSkillCheckParam.IsCritical || volume.enabled);
        Assert.Equal(0, volume.transform.childCount);
        Assert.False(volume.SmashBoxCollider.enabled || volume.SmashSphereCollider.enabled);
        Assert.False(volume.SmashCapsuleCollider.enabled);
        Assert.Equal("[DamageSourcePool]", volume.transform.parent.sceneObject.name);
        Assert.False(volume.transform.parent.sceneObject.activeSelf);
    }

    [Fact]
    public void HandingBackTwiceFails()
    {
        var volume = pool.Take();
        pool.Push(volume);
        // The second Push comes before any reset, so being handed back is enough to make it fail.
        // Assert.Throws wants exactly InvalidOperationException, not a derived type.
        Assert.Equal("already in pool", Assert.Throws<InvalidOperationException>(() => pool.Push(volume)).Message);
    }

    [Fact]
    public void DestroyedVolumeIsWarnedOfAndNeverHandedOutAgain()
    {
        var warnings = new List<string>();
        void Collect(LogMessage m)
        {
            if (m.level == LogLevel.Warning)
            {
                warnings.Add(m.text);
            }
        }
        var volume = pool.Take();
        pool.Push(volume);
        // Destroyed between Push and ResetPool, so the pool still holds the volume when the reset
        // comes to it.
        EngineObject.DestroyImmediate(volume.sceneObject);
        // The log event is static, so the collector is attached just around the reset and hears
        // nothing from the takes that follow.
        Log.messageLogged += Collect;
        pool.ResetPool();
        Log.messageLogged -= Collect;

        Assert.Contains("sceneobject has been destroyed, but this is not expected behaviour for pool", warnings);
        var taken = Enumerable.Range(0, 50).Select(_ => pool.Take()).ToList();
        Assert.All(taken, v => Assert.True(v));
        // Forty-nine were left free; the fiftieth take makes a new volume.
        Assert.Equal("DamageSource_50", taken[49].sceneObject.name);
    }

    [Fact]
    public void A_volume_handed_out_again_has_its_hit_budgets_back()
    {
        var volume = pool.Take();
        var sphere = volume.SmashSphereCollider.Collider;
        // Leaves the traces of an earlier attack on object 7: a budget of zero and a hit mark. If
        // they outlived the reset, the next attack to use this volume would start with them.
        sphere.per_object_counter[7] = 0;
        sphere.character_is_hit[7] = true;
        pool.Push(volume);
        pool.ResetPool();

        // Forty-nine other volumes are free as well, so this also fixes the order: the reset
        // volume comes out first. The empty tables below mean something because it is the same
        // volume.
        Assert.Same(volume, pool.Take());
        Assert.Empty(sphere.per_object_counter);
        Assert.Empty(sphere.character_is_hit);
    }

    [Fact]
    public void A_volume_handed_back_is_switched_off_at_once_and_its_reset_forgets_its_counter_hit()
    {
        var volume = pool.Take();
        // The flag is private, so reflection sets it. If the field is renamed, GetField returns
        // null and the test fails here with a null reference.
        typeof(DamageSource)
            .GetField(
                "mIsCounterHitDamage",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(volume, true);
        var ended = 0;
        // Counts calls of the reaction. Push has to drop it without running it, and the zero at
        // the end covers the reset as well.
        volume.SmashSphereCollider.Collider.DestroyReaction = _ => ended++;
        pool.Push(volume);

        // Handed back, its shapes take no further contact in the step that remains, and carry no reaction.
        Assert.False(volume.SmashSphereCollider.Collider._active);
        Assert.Null(volume.SmashSphereCollider.Collider.DestroyReaction);
        pool.ResetPool();

        Assert.False(volume.IsCounterHitDamage);
        Assert.Equal(0, ended);
    }
}
