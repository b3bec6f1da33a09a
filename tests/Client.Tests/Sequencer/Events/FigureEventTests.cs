/*
 * Plays the events that alter the owner's appearance and checks the scene after chosen frames. A
 * test puts weapons, renderers, a model or a shadow on the owner, then hands the event to
 * `world.Sequence`, advances with `Step` or `RunOut` and reads the objects back. The parts have to
 * be in place before `world.Sequence`, because set-up already picks up what is there. A
 * `PseudoEvent` at a later frame keeps a run alive past the event under test, so effects of the
 * event's own end can be told from those of the run's end.
 */
using Corvel.ActionSequencer;
using Engine;
using static Client.Tests.Sequencer.Events.EventWorld;

namespace Client.Tests.Sequencer.Events;

/// <summary>The events that change what the owner shows: weapons, renderers, model, shadow and transformation.</summary>
[Collection("Kernel")]
public sealed class FigureEventTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Holds only because the world is built with its default character, a player; a world with an
    /// enemy would fail this cast.
    /// </summary>
    private Player Hero => (Player)world.Character;

    /// <summary>
    /// Hangs a new renderer under the owner and enters it in the player's renderer list by hand,
    /// since parenting alone does not register it there. Shader and material name are open to the
    /// caller because the transformation event picks its renderers by what they carry.
    /// </summary>
    private MeshDrawable Renderer(string name, Shader shader, string materialName = "body")
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(world.Owner.transform);
        var drawable = obj.AddComponent<MeshDrawable>();
        drawable.firstMaterial = new Material(shader) { name = materialName };
        Hero.GetRenderers().Add(drawable);
        return drawable;
    }

    [Theory]
    [InlineData(4, new[] { true, false, true, true, false, false }, new[] { true, false, true, true })]
    [InlineData(
        8,
        new[] { false, true, false, false, true, true },
        new[] { false, true, false, false, true, true, true, true }
    )]
    public void Weapons_follow_the_six_flags_and_further_weapons_keep_their_state(
        int weapons,
        bool[] flags,
        bool[] shown
    )
    {
        // Reuses a weapon component the owner may already have, so the weapons are added to the
        // one the event finds.
        var component = world.Owner.GetComponent<WeaponComponent>() ?? world.Owner.AddComponent<WeaponComponent>();
        // With 4 weapons the fifth and sixth flags have nothing to act on and must do no harm.
        // With 8, the weapons at index 6 and 7 have no flag and stay shown, which is why the
        // second case expects two more `true` values than it has flags.
        for (var i = 0; i < weapons; i++)
        {
            // `AddModel` is given a name and not the object, so an object of that name goes under
            // the owner first.
            new SceneObject("weapon" + i).transform.SetParent(world.Owner.transform);
            component.AddModel("weapon" + i, true, true, false, Nemor.CharacterLocator.INVALID, null);
        }
        var change = Event<ChangeWeaponEvent, ChangeWeaponEventParameter>(
            new()
            {
                visibleWeapon1 = flags[0],
                visibleWeapon2 = flags[1],
                visibleWeapon3 = flags[2],
                visibleWeapon4 = flags[3],
                visibleWeapon5 = flags[4],
                visibleWeapon6 = flags[5],
            }
        );
        var seq = world.Sequence(change);
        // The switch is instant: one step applies the flags and completes the sequence.
        Assert.Equal(SequencerStatus.SUCCESS, Step(seq));
        Assert.Equal(shown, component.WeaponObjList.Select(w => w.activeSelf).ToArray());
    }

    [Fact]
    public void Visibility_switches_the_renderers_present_at_set_up_and_stays_after_the_event()
    {
        var body = Renderer("Body", Shader.Find(ChangeMetamorphoseMaterialEvent.BodyShader));
        var hide = Event<ChangeVisibilityEvent, ChangeVisibilityEventParameter>(new() { visibility = false });
        var seq = world.Sequence(hide, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 10 }));
        // Added after `world.Sequence`, so the event has already gathered its renderers. The cape
        // is in the player's list by the time of the first step and must still stay enabled.
        var later = Renderer("Cape", Shader.Find(ChangeMetamorphoseMaterialEvent.BodyShader));
        Step(seq);
        Step(seq);
        Assert.False(body.enabled);
        Assert.True(later.enabled);
        // Running to the end shows that the event does not switch the renderer back on when it
        // finishes.
        RunOut(seq);
        Assert.False(body.enabled);
    }

    [Fact]
    public void Disabling_the_model_hides_the_model_and_the_shadow()
    {
        var model = new SceneObject("Model");
        model.transform.SetParent(world.Owner.transform);
        world.Character.Model = model;
        // The shadow component has to be on the owner before the sequence is set up.
        var shadow = Shadow();
        var seq = world.Sequence(Event<DisableModelEvent, DisableModelEventParameter>(new()));
        Step(seq);
        Assert.False(model.activeSelf);
        Assert.False(shadow.Active);
        // Only the model and the shadow go dark; the owner object stays active, unlike with
        // `DisableSceneobjectEvent`.
        Assert.True(world.Owner.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disabling_the_object_deactivates_it_and_has_the_grid_refreshed_from_the_mesh(bool map)
    {
        // The flag is static and outlives the world, so it is lowered before the run and again
        // after it; a leftover `true` would spoil the case without a map and could leak into other
        // tests.
        Corvel.EQS.GridGenerator.UpdateNavigationMesh = false;
        if (map)
        {
            var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
            var area = new SceneObject("area1").AddComponent<MapElementComponent>();
            handler.MapList.Add(area);
            world.Context.MapHandler = handler;
            var mesh = new Corvel.AStarPathfinder.NavigationMesh();
            // A single triangle is enough: the area in the handler's list only needs a mesh filed
            // under it in `NavigationMesh`.
            mesh.Build([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f)]);
            world.Context.NavigationMesh[area] = mesh;
        }
        var seq = world.Sequence(Event<DisableSceneobjectEvent, DisableSceneobjectEventParameter>(new()));
        Step(seq);
        Assert.False(world.Owner.activeSelf);
        // The refresh is asked for only in the case with a map; without one the owner is still
        // deactivated, but the flag stays down.
        Assert.Equal(map, Corvel.EQS.GridGenerator.UpdateNavigationMesh);
        Corvel.EQS.GridGenerator.UpdateNavigationMesh = false;
    }

    [Fact]
    public void The_shadow_follows_the_hips_for_the_duration_and_then_returns_under_the_character()
    {
        var shadow = Shadow();
        // Starts the shadow well away from the owner, so the position checked at the end can only
        // come from the event putting it back.
        shadow.ShadowmanObject.transform.position = new Vector3(5f, 3f, 5f);
        var attach = Event<AttachShadowmanOnHipsEvent, AttachShadowmanOnHipsEventParameter>(new() { duration = 10 });
        var seq = world.Sequence(attach, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 30 }));
        Step(seq);
        Assert.True(shadow.IsHipsAttach);
        // Twelve steps in all pass the duration of 10, while the other event holds the run open
        // until frame 30. The release therefore comes from the event's own end.
        for (var i = 0; i < 11; i++)
            Step(seq);
        Assert.False(shadow.IsHipsAttach);
        // The shadow goes back to the owner's x and z but to a height of 0.01, not to the owner's
        // own height.
        var at = world.Owner.transform.position;
        Assert.Equal(new Vector3(at.x, 0.01f, at.z), shadow.ShadowmanObject.transform.position);
    }

    [Fact]
    public void Without_a_shadow_the_hips_event_only_waits_out_its_duration()
    {
        var attach = Event<AttachShadowmanOnHipsEvent, AttachShadowmanOnHipsEventParameter>(new() { duration = 10 });
        var seq = world.Sequence(attach);
        // The event ends on the step on which its time passes 10 frames, so the count may be 11 or
        // 12 depending on rounding of the summed frame times.
        Assert.InRange(RunOut(seq), 11, 12);
    }

    [Fact]
    public void Ending_a_transformation_after_the_clear_locks_the_special_art_and_before_it_does_not()
    {
        var end = Event<EndMetamorphoseEvent, EndMetamorphoseEventParameter>(new());
        var seq = world.Sequence(end);
        RunOut(seq);
        // The lock is read only after the run has both finished and exited, here and in the second
        // half, so the two halves differ in nothing but the stage clear.
        seq.Exit();
        Assert.False(Hero.IsLockForceAbility);

        world.Context.stageClearManager.AddClearCondition(ClearCondition.EType.KillEnemy);
        // Asserted because the second half depends on it: the stage must really count as cleared
        // before the same event is run again.
        Assert.True(world.Context.stageClearManager.checkStageClear());
        seq = world.Sequence(end);
        RunOut(seq);
        seq.Exit();
        Assert.True(Hero.IsLockForceAbility);
    }

    [Fact]
    public void The_transformation_material_holds_then_changes_over_and_the_body_materials_return_at_exit()
    {
        var interchange = new Material(Shader.Find(ChangeMetamorphoseMaterialEvent.InterchangeShader))
        {
            name = "metamorphose",
        };
        // The player has to hold the interchange material before the sequence is set up, since the
        // event takes it from there.
        Hero.FinishSetup(null, interchange);
        var body = Renderer("Body", Shader.Find(ChangeMetamorphoseMaterialEvent.BodyShader));
        // Has the body's shader but a material named "eq_helm", and keeps its material. The third
        // renderer has another shader and is left alone too, so only the first one is swapped.
        var gear = Renderer("Gear", Shader.Find(ChangeMetamorphoseMaterialEvent.BodyShader), "eq_helm");
        var other = Renderer("Glow", Shader.Find("Custom/Effect"));
        var original = body.firstMaterial;
        var change = Event<ChangeMetamorphoseMaterialEvent, ChangeMetamorphoseMaterialEventParameter>(
            new()
            {
                duration = 60,
                beginKeepFrame = 20,
                beginInterchangeThreshold = 1f,
                endInterchangeThreshold = 0f,
                beginInterchangeEdgeWidth = 0.5f,
                endInterchangeEdgeWidth = 0.1f,
            }
        );
        var seq = world.Sequence(change, Event<PseudoEvent, PseudoEventParameter>(new() { frame = 90 }));
        Step(seq);
        Assert.Same(interchange, body.firstMaterial);
        Assert.Equal("eq_helm", gear.firstMaterial.name);
        Assert.NotSame(interchange, other.firstMaterial);
        // Nineteen steps so far, still inside the 20 frames of `beginKeepFrame`, so the threshold
        // has not moved from its starting value of 1.
        for (var i = 0; i < 18; i++)
            Step(seq);
        Assert.Equal(1f, interchange.GetFloat("_InterchangeThreshold"));
        // Forty steps in all: 20 of the 40 frames left after the hold, so halfway. The threshold
        // goes from 1 to 0 and reads 0.5; the edge width goes from 0.5 to 0.1 and reads 0.3. One
        // frame moves the threshold by 0.025, so the tolerance allows for about two.
        for (var i = 0; i < 21; i++)
            Step(seq);
        Assert.Equal(0.5f, interchange.GetFloat("_InterchangeThreshold"), 0.05f);
        Assert.Equal(0.3f, interchange.GetFloat("_InterchangeEdgeWidth"), 0.02f);
        // Sixty-two steps pass the duration of 60 but not the other event at frame 90, so the
        // materials come back at the event's exit and not at the end of the run.
        for (var i = 0; i < 22; i++)
            Step(seq);
        Assert.Same(original, body.firstMaterial);
        // The event must also forget the renderers it changed, or a later exit could put old
        // materials back on them.
        Assert.Empty(change.ChangedRenderers);
    }

    [Fact]
    public void A_run_cut_off_by_its_exit_puts_the_body_materials_back()
    {
        Hero.FinishSetup(null, new Material(Shader.Find(ChangeMetamorphoseMaterialEvent.InterchangeShader)));
        var body = Renderer("Body", Shader.Find(ChangeMetamorphoseMaterialEvent.BodyShader));
        var original = body.firstMaterial;
        var change = Event<ChangeMetamorphoseMaterialEvent, ChangeMetamorphoseMaterialEventParameter>(
            new() { duration = 60 }
        );
        var seq = world.Sequence(change);
        Step(seq);
        // Two steps of 60 leave the event in the middle of its run when `Exit` comes, so restoring
        // cannot depend on the duration being reached.
        Step(seq);
        Assert.NotSame(original, body.firstMaterial);
        seq.Exit();
        Assert.Same(original, body.firstMaterial);
    }

    /// <summary>
    /// Puts a shadow component on the owner and gives it an object to drive. The drawable is added
    /// before `Init`, and callers need the component in place before they set up their sequence.
    /// </summary>
    private ShadowmanComponent Shadow()
    {
        var shadow = new SceneObject("Shadowman");
        shadow.AddComponent<MeshDrawable>();
        var component = world.Owner.AddComponent<ShadowmanComponent>();
        component.Init(shadow, 1f, 1f, 1f);
        return component;
    }
}
