/*
 * Plays the short skill cut-in, which stops the battle, darkens the world and shows a card and a
 * name plate over it. Tests register a skill with its tuning, begin the cut-in by the skill's id
 * and step it until it is over. What it changed has to be back afterwards: the camera's layer
 * mask, the game time, the HUD, touch input and the player's own switches. The other tests cover
 * long time steps, skills of unknown rarity and tunings that are missing.
 */
using Corvel.Tessaly.Animation;
using Engine;
using Nemor;
using PlayerParams = Corvel.StageBuilder.Environment.PlayerParams;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class VekLowCutinTests : IDisposable
{
    private readonly CutinRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Both lists are keyed by unsigned id, hence the casts. A null tuning or card is still stored
    /// under its key, which is a different case from a list without the key.
    /// </summary>
    private static PlayerParams Params(int id, VEKRarityLowCutinParams tuning, SceneObject card = null)
    {
        var param = new PlayerParams();
        param.SkillLowCutinList[(uint)id] = tuning;
        param.VekCardList[(uint)id] = card;
        return param;
    }

    [Fact]
    public void The_short_cut_in_freezes_the_battle_dims_the_world_shows_card_and_plate_and_puts_everything_back()
    {
        var tuning = CutinRig.LowTuning();
        var card = new SceneObject("weapon");
        card.SetActive(false);
        rig.cutin.RegisterVekCutin(CutinRig.Skill(7, SkillCutInType.LOW), Params(7, tuning, card));
        // Kept before the cut-in begins, since the mask is changed during it and has to return to
        // exactly this value.
        var mask = rig.camera.camera.layerMask;
        var hud = rig.EffectLayer();
        var touch = new SceneObject("TouchMachine").AddComponent<TouchMachine>();
        rig.state.touchMachine = touch;

        rig.cutin.BeginVekRarityLowCutin(7);
        // This and the checks up to the first Run hold before any frame has passed, so Begin
        // itself sets them.
        Assert.Equal(Vector3.zero, hud.localScale);
        Assert.True(touch.Disabled);
        Assert.True(rig.cutin.ExecVEKRarityLowCutin);
        Assert.True(Kernel.I.Time.IsStopGame);
        // The game time is stopped, so the player is switched to a delta time of its own and can
        // go on moving through the cut-in.
        Assert.True(rig.player.UseOrgDeltaTime);
        Assert.True(rig.player.Combat.SystemInvincible);

        rig.Run(20);
        Assert.Equal(0f, rig.state.AmbientColorManager.GetFadeColor().r);
        Assert.NotEqual(mask, rig.camera.camera.layerMask);
        // The copy is found as "vek_card" although the source object is called "weapon", so the
        // cut-in renames it.
        var shownCard = rig.canvas.GetChild(0).Find("Card/vek_card");
        Assert.NotNull(shownCard);
        Assert.Equal(Layers.NameToLayer("UI_Cutin"), shownCard.sceneObject.layer);
        var plate = rig.cutin.ShowNameObject;
        Assert.True(plate.activeSelf);
        Assert.Equal(
            "Ember Rend",
            plate.transform.Find("container/txt_group/txt_name").sceneObject.GetComponent<Engine.UI.Text>().text
        );
        // One icon on and another off shows that the plate picks by attribute instead of showing
        // the whole set.
        Assert.True(plate.transform.Find("container/txt_group/attribute/icon_attribute_fire").sceneObject.activeSelf);
        Assert.False(plate.transform.Find("container/txt_group/attribute/icon_attribute_water").sceneObject.activeSelf);

        // Makes 61 frames in all, after which everything changed above is checked for its old
        // value.
        rig.Run(41);
        Assert.False(rig.cutin.ExecVEKRarityLowCutin);
        Assert.Equal(1f, rig.state.AmbientColorManager.GetFadeColor().r);
        Assert.Equal(mask, rig.camera.camera.layerMask);
        Assert.False(Kernel.I.Time.IsStopGame);
        Assert.False(rig.player.UseOrgDeltaTime);
        Assert.False(rig.player.Combat.SystemInvincible);
        Assert.Equal(Vector3.one, hud.localScale);
        Assert.False(touch.Disabled);
        // The bare test character has no model for its motion; only the cut-in's own messages matter here.
        Assert.DoesNotContain(rig.errors, e => e.Contains("Vek", StringComparison.OrdinalIgnoreCase));
    }

    // Steps in seconds: one long step that carries the fade-out's end past the fade-in's start, and a tuning that
    // ends before its fade-in comes. Either way the world is drawn again once the cut-in is over.
    [Theory]
    [InlineData(60f, new[] { 0.7f, 0.1f, 0.1f, 0.1f, 0.1f })]
    [InlineData(30f, new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f })]
    public void The_short_cut_in_never_leaves_the_world_hidden(float endFrame, float[] steps)
    {
        var tuning = CutinRig.LowTuning();
        tuning.EndFrame = endFrame;
        rig.cutin.RegisterVekCutin(CutinRig.Skill(7, SkillCutInType.LOW), Params(7, tuning));
        var mask = rig.camera.camera.layerMask;

        rig.cutin.BeginVekRarityLowCutin(7);
        foreach (var step in steps)
        {
            // Stepped by hand because the steps differ in length. The game clock and the player
            // get the same step before Execute runs. The first row adds up to 1.1 s, or 66 frames
            // against an end at 60, and the second to 0.6 s, or 36 against 30.
            Kernel.I.Time.UpdateDeltaTime(step);
            rig.scene.Frames(1);
            rig.player.UpdateDeltaTime(step);
            rig.cutin.Execute();
        }

        Assert.False(rig.cutin.ExecVEKRarityLowCutin);
        Assert.Equal(mask, rig.camera.camera.layerMask);
    }

    [Fact]
    public void A_skill_of_no_known_rarity_plays_as_a_short_cut_in_and_registers_once()
    {
        var first = CutinRig.LowTuning();
        var skill = CutinRig.Skill(3, SkillCutInType.INVALID);
        rig.cutin.RegisterVekCutin(skill, Params(3, first));
        // The second registration brings a null tuning. Had it replaced the first, Begin would
        // report a missing tuning, so the empty error list shows that the first one stays.
        rig.cutin.RegisterVekCutin(skill, Params(3, null));

        rig.cutin.BeginVekRarityLowCutin(3);
        Assert.True(rig.cutin.ExecVEKRarityLowCutin);
        Assert.Empty(rig.errors);
    }

    [Fact]
    public void Missing_tunings_are_reported_and_start_nothing()
    {
        // Skill 5 has no entry at all and yields two messages, while skill 6 has an entry holding
        // null and yields one.
        rig.cutin.RegisterVekCutin(CutinRig.Skill(5, SkillCutInType.LOW), new PlayerParams());
        rig.cutin.RegisterVekCutin(CutinRig.Skill(6, SkillCutInType.LOW), Params(6, null));
        rig.cutin.BeginVekRarityLowCutin(5);
        rig.cutin.BeginVekRarityLowCutin(6);

        // Compares the whole list, so a further message or another order fails as well.
        Assert.Equal(
            [
                "VEK がロードされていません: 5",
                "Vekid 5配列キーにアクセスできません",
                "Vekid 6 の演出ファイルが存在しません ",
            ],
            rig.errors
        );
        Assert.False(rig.cutin.ExecVEKRarityLowCutin);
        Assert.False(Kernel.I.Time.IsStopGame);
    }
}
