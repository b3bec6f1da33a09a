/*
 * Fires shots through CreateShotEvent and checks the shots and damage volumes that come out. Asset
 * builds the shot record and Shot wraps it in an event, putting an already loaded loader into the
 * event's private field by reflection, so no bundle is needed. A test then steps a sequence made
 * by the shared EventWorld and reads the character's ShotList and AttackList. The damage source
 * pool is populated before each test, and Dispose tears the world down afterwards.
 */
using System.Reflection;
using Client.Tests.Assets.Support;
using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>Shots fired by the event from the battle's pool, with the shot asset handed over as a loaded bundle would.</summary>
[Collection("Kernel")]
public sealed class ShotEventTests : IDisposable
{
    /// <summary>
    /// The field is found by its name as text, so renaming it in CreateShotEvent still compiles,
    /// but this becomes null and Shot throws.
    /// </summary>
    private static readonly FieldInfo LoaderField = typeof(CreateShotEvent).GetField(
        "loader",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    private readonly EventWorld world = new();

    public ShotEventTests()
    {
        world.Context.DamageSourcePool.Populate(4);
        world.Context.DamageSourcePool.ResetPool();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The fill action runs last, so a test can override the defaults set here, such as the
    /// duration of 6.
    /// </summary>
    private static ShotParameter Asset(Action<ShotParameter> fill = null)
    {
        var asset = Engine.Asset.Create<ShotParameter>();
        asset.name = "en0005_a";
        asset.ImpactParam.Duration = 6;
        asset.ImpactParam.radius = 0.3f;
        fill?.Invoke(asset);
        return asset;
    }

    /// <summary>An event whose own copy of <paramref name="asset"/> has loaded.</summary>
    private static CreateShotEvent Shot(ShotParameter asset, CreateShotEventParameter param)
    {
        // The record passed in is changed: its shotName takes the asset's name, so event and
        // loader agree on one name.
        param.shotName = asset.name;
        var shot = Event<CreateShotEvent, CreateShotEventParameter>(param);
        var loader = ShotAssetLoader.Instantiate(param.shotName);
        loader.Loader = new GivenLoader<ShotParameter>(asset);
        // A failed load is rethrown here, so it shows up as itself and not later as a shot that
        // was not loaded.
        loader.Load(_ => { }, e => throw e);
        LoaderField.SetValue(shot, loader);
        return shot;
    }

    private DamageSource[] Live() => world.Character.AttackList.ToArray();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void A_delayed_shot_starts_inactive(float delayFrame, bool active)
    {
        // Half a frame of delay is enough to keep the shot inactive after the first step, yet it
        // is already listed.
        var seq = world.Sequence(Shot(Asset(), new() { delayFrame = delayFrame }));
        Step(seq);
        var fired = Assert.Single(world.Character.ShotList);
        Assert.Equal(active, fired.sceneObject.activeSelf);
        Assert.Equal("en0005_a", fired.ShotName);
    }

    [Fact]
    public void Two_events_of_one_shot_hit_with_their_own_damage_factor_and_offset()
    {
        var asset = Asset();
        var weak = Shot(asset, new() { damageFactor = 1.5f, collisionOffset = new(0f, 1f, 0f) });
        var strong = Shot(asset, new() { damageFactor = 3f, collisionOffset = new(0f, 2f, 0f) });
        var seq = world.Sequence(weak, strong);
        Step(seq);

        Assert.Equal(
            [(1.5f, 1f), (3f, 2f)],
            Live().Select(v => (v.Param.damageFactor, v.Param.collisionOffset.y)).OrderBy(p => p.Item1)
        );
        // Both events share this asset, so its factor of 1 shows that 1.5 and 3 went to the single
        // shots and not into the shared record.
        Assert.Equal(1f, asset.ImpactParam.damageFactor);
    }

    // A shot that is not detached lives its own record's duration and is let go by the event's end.
    [Fact]
    public void An_attached_shot_times_out_after_its_records_duration_and_is_let_go()
    {
        var seq = world.Sequence(Shot(Asset(), new() { duration = 600 }));
        Step(seq);
        Assert.Single(world.Character.ShotList);
        var volume = Assert.Single(Live());
        Assert.False(volume.CheckDestroy());

        // One step was made above, so RunOut has to add 6, the asset's own duration. The event's
        // 600 plays no part.
        Assert.Equal(7, 1 + RunOut(seq));
        Assert.True(volume.CheckDestroy());
        Assert.Empty(world.Character.ShotList);
    }

    [Fact]
    public void A_shot_type_outside_the_three_sets_up_no_shot_and_still_times_out()
    {
        var seq = world.Sequence(Shot(Asset(a => a.shotType = (ShotBase.eShotType)7), new() { duration = 600 }));
        Step(seq);
        Assert.Empty(world.Character.ShotList);
        Assert.Empty(Live());
        // With neither shot nor volume to wait for, the event still ends after the same 7 steps as
        // a real one.
        Assert.Equal(7, 1 + RunOut(seq));
    }

    [Fact]
    public void A_detached_shot_to_be_ended_with_its_run_lives_until_the_run_is_left()
    {
        // The duration of 6000 rules out a time-out, so only the exit can end the volume. The
        // event itself succeeds on its first step because the shot is detached.
        var seq = world.Sequence(
            Shot(
                Asset(a =>
                {
                    a.ImpactParam.detach = true;
                    a.ImpactParam.Duration = 6000;
                    a.is_owner_sequence_end_destroy = true;
                }),
                new()
            )
        );
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        var volume = Assert.Single(Live());
        Assert.False(volume.CheckDestroy());
        Assert.Single(world.Character.ShotList);

        seq.Exit();

        Assert.True(volume.CheckDestroy());
        Assert.Empty(world.Character.ShotList);
    }

    [Fact]
    public void A_shot_that_never_loaded_fails_its_start_with_its_name()
    {
        // Built without Shot, so no loader is put into the event.
        var shot = Event<CreateShotEvent, CreateShotEventParameter>(new() { shotName = "en0005_b" });
        var seq = world.Sequence(shot);
        var error = Assert.Throws<InvalidOperationException>(() => Step(seq));
        Assert.Equal("shot not loaded: en0005_b", error.Message);
        Assert.Equal(SequencerStatus.FAILED, shot.Execute(seq, TimeResolver.FrameSeconds));
    }
}
