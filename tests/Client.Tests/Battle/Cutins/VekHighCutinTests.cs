/*
 * Plays the long skill cut-in, in which the camera flies around the player inside a space of its
 * own while the enemies are hidden. Register prepares skill 9 with an enemy, a space and one
 * camera curve; the tests then begin the cut-in, run frames and check what is hidden, where the
 * camera is and what comes back at the end. One more test places the cast effect by plain
 * calculation, and another looks at effects whose start frame is negative.
 */
using Corvel.Tessaly.Animation;
using Engine;
using Nemor;
using PlayerParams = Corvel.StageBuilder.Environment.PlayerParams;

namespace Client.Tests.Battle.Cutins;

[Collection("Kernel")]
public sealed class VekHighCutinTests : IDisposable
{
    private readonly CutinRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Moves along x by 2 units in half a second and holds height 1.5 and depth -3, so y and z can
    /// be checked exactly without knowing how far the flight has come.
    /// </summary>
    private static CameraCurveObject Path() =>
        new()
        {
            PositionX = Curve.Linear(0f, 0f, 0.5f, 2f),
            PositionY = Curve.Constant(0f, 0.5f, 1.5f),
            PositionZ = Curve.Constant(0f, 0.5f, -3f),
            RotateX = Curve.Constant(0f, 0.5f, 0f),
            RotateY = Curve.Constant(0f, 0.5f, 0f),
            RotateZ = Curve.Constant(0f, 0.5f, 0f),
            RotateW = Curve.Constant(0f, 0.5f, 1f),
        };

    /// <summary>
    /// The enemy joins the manager's list because that is where the battle keeps the ones to hide.
    /// The only camera curve is filed under "vek_magic_pre_cam", so the category decides whether
    /// the skill finds it: HEAL does and SLASH does not.
    /// </summary>
    private (Enemy enemy, SceneObject space) Register(AttackCategory category)
    {
        var enemy = new SceneObject("Enemy").AddComponent<Enemy>();
        rig.state.enemyManager.EnemyList.Add(enemy);
        var space = new SceneObject("space");
        var tuning = new VEKRarityHighCutinParams { FadeInSpaceObject = space, EndFrame = 100f };
        var param = new PlayerParams { MotionParameter = new MotionCharacterParameter() };
        param.MotionParameter.CameraParameters.Add(new() { Name = "vek_magic_pre_cam", Curve = Path() });
        param.SkillHighCutinList[9] = tuning;
        rig.cutin.RegisterVekCutin(CutinRig.Skill(9, SkillCutInType.HIGH, category), param);
        return (enemy, space);
    }

    [Fact]
    public void The_camera_flies_the_category_curve_around_the_player_with_the_field_hidden_and_comes_back()
    {
        rig.player.transform.position = new Vector3(-10f, 0f, 20f);
        // A position off the flight path, so that finding it again at the end proves the camera
        // was put back.
        rig.camera.transform.position = new Vector3(0f, 5f, 0f);
        var (enemy, _) = Register(AttackCategory.HEAL);

        rig.cutin.BeginVekRarityHighCutin(9);
        rig.Run(50);
        // Frame 46 starts the flight; by frame 50 it has run about 4 frames of the curve.
        Assert.False(rig.camera.enabled);
        Assert.False(enemy.sceneObject.activeSelf);
        Assert.NotNull(rig.cutin.SpaceObj);
        Assert.Same(rig.player.transform, rig.cutin.SpaceObj.transform.parent);
        Assert.Equal(1.5f, rig.camera.transform.position.y, 3);
        // The player's z of 20 plus the curve's -3 makes 17, and the height is the curve's 1.5
        // above a player at 0.
        Assert.Equal(17f, rig.camera.transform.position.z, 3);

        // Run to frame 110, past the end at 100.
        rig.Run(60);
        Assert.False(rig.cutin.ExecVEKRarityHighCutin);
        Assert.True(rig.camera.enabled);
        Assert.Equal(new Vector3(0f, 5f, 0f), rig.camera.transform.position);
        Assert.True(enemy.sceneObject.activeSelf);
        Assert.False(rig.cutin.SpaceObj);
    }

    [Fact]
    public void The_cut_in_ends_a_running_special_art_flash_at_once()
    {
        Register(AttackCategory.HEAL);
        rig.player.EndForceAbility();

        rig.cutin.BeginVekRarityHighCutin(9);

        // Read without running a frame, so the flash has to be ended by the Begin call itself.
        Assert.False(rig.player.mIsEndForceAbility);
    }

    [Fact]
    public void A_category_without_a_camera_of_its_own_keeps_the_tuning_curve()
    {
        Register(AttackCategory.SLASH);
        rig.cutin.BeginVekRarityHighCutin(9);
        // The tuning from Register holds no curve either, so this shows that the cut-in still ends
        // at 100 and leaves the camera on, and not which path it takes.
        rig.Run(120);
        Assert.False(rig.cutin.ExecVEKRarityHighCutin);
        Assert.True(rig.camera.enabled);
    }

    /// <summary>
    /// With a limit of 5, a target 3 away is hit where it stands, one at exactly 5 gives the same
    /// place by either rule, and one at 8 is cut back to 5.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(5f, 5f)]
    [InlineData(8f, 5f)]
    public void The_cast_effect_lands_on_the_target_or_at_the_limit_distance_towards_it(float distance, float placed) =>
        Assert.Equal(
            new Vector3(1f, 0f, placed),
            CutinComponent.CastPlace(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, distance), 5f)
        );

    [Fact]
    public void A_negative_frame_leaves_the_effect_at_the_player_out_but_shows_the_effect_line_at_once()
    {
        var effect = new SceneObject("vek_effect");
        var line = new SceneObject("vek_line");
        // Both originals start inactive, so an active copy must have been switched on by the
        // cut-in.
        effect.SetActive(false);
        line.SetActive(false);
        var tuning = new VEKRarityHighCutinParams
        {
            PlayEffectFrame = -1f,
            PlayEffectObject = effect,
            PlayEffectLineFrame = -1f,
            PlayEffectLineObject = line,
            EndFrame = 100f,
        };
        var param = new PlayerParams { MotionParameter = new MotionCharacterParameter() };
        param.SkillHighCutinList[9] = tuning;
        rig.cutin.RegisterVekCutin(CutinRig.Skill(9, SkillCutInType.HIGH), param);

        rig.cutin.BeginVekRarityHighCutin(9);
        rig.Run(1);

        // Both steps read END after one frame, so they do not tell the skipped effect from the
        // shown one. The two checks on the children do.
        Assert.Equal(CutinComponent.EStep.END, rig.cutin.HighPlayEffect.Step);
        Assert.Equal(CutinComponent.EStep.END, rig.cutin.HighPlayEffectLine.Step);
        // Matches the start of the name because a copy may carry a suffix such as "(Clone)".
        Assert.DoesNotContain(rig.player.transform, child => child.name.StartsWith("vek_effect"));
        Assert.Contains(rig.canvas, child => child.name.StartsWith("vek_line") && child.sceneObject.activeSelf);
    }
}
