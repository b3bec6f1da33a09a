/*
 * Drives the enemy manager and the arrow manager together over one small scene: a main camera and
 * a hero at the origin, two arrows, and foes placed by each test. A test adds foes, calls
 * BattleStep, and reads which arrow is bound to which foe, where it stands and how it is tinted.
 * Moving a foe or changing its combat state shows only after another BattleStep. The managers
 * share one BasicControllerState, through which the arrows learn of the party and the enemies.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// The arrows toward enemies out of view, driven as the battle drives them: the enemy manager finds who is outside
/// the main camera, then the arrow manager binds, places and tints its arrows.
/// </summary>
[Collection("Kernel")]
public sealed class EnemyDirectionTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();
    private readonly EnemyDirectionManager arrows;

    public EnemyDirectionTests()
    {
        // The main camera at the origin looking down +z: ahead is in view, behind is not.
        var cameras = new SceneObject("CameraRenderingPipeline");
        // The root stays inactive until the camera hangs below it, so the pipeline component wakes
        // with its main camera already in place.
        cameras.SetActive(false);
        var main = new SceneObject(CameraRenderingPipeline.MainName).AddComponent<Camera>();
        main.transform.SetParent(cameras.transform, false);
        cameras.AddComponent<CameraRenderingPipeline>();
        cameras.SetActive(true);

        var hero = new SceneObject("Hero").AddComponent<RecordingPlayer>();
        hero.Calls = [];
        state.partyManager.Add(0, hero);

        var template = SceneObject.CreateTemplate("enemy_direction");
        // Distance is how far from the hero an arrow stands; the position check below multiplies
        // by the same 2.
        template.AddComponent<EnemyDirection>().Distance = 2f;
        var mark = SceneObject.CreateTemplate("Arrow");
        mark.transform.SetParent(template.transform, false);
        mark.AddComponent<MarkerMesh>().shape = MarkerMesh.Shape.Arrow;
        arrows = new SceneObject("EnemyDirectionManager").AddComponent<EnemyDirectionManager>();
        // The count is set before Init and gives a pool of two, which the test with three foes
        // relies on to run short.
        arrows.EnemyDirectionCount = 2;
        arrows.Init(state, template.GetComponent<EnemyDirection>());
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Makes a living foe with 10 of 10 health and registers it under the given id. The combat
    /// component is added before SetupBasicComponent, since enemy.Combat is used right after it.
    /// </summary>
    private Enemy Foe(int id, Vector3 at)
    {
        var obj = new SceneObject("Foe" + id);
        var enemy = obj.AddComponent<RecordingEnemy>();
        enemy.Calls = [];
        obj.AddComponent<CombatComponent>().SetMaxHealth(10);
        enemy.SetupBasicComponent();
        enemy.Combat.SetHealth(10);
        var body = obj.AddComponent<MeshDrawable>();
        // One triangle is enough: its corners span a box 1 wide, 2 high and 1 deep, standing on
        // the foe's position. RecalculateBounds derives that box from the vertices.
        body.mesh = new Mesh
        {
            vertices = [new(-0.5f, 0f, -0.5f), new(0.5f, 2f, -0.5f), new(0.5f, 0f, 0.5f)],
            triangles = [0, 1, 2],
        };
        body.mesh.RecalculateBounds();
        enemy.AddRenderer(body);
        obj.transform.position = at;
        state.enemyManager.Add(id, enemy);
        return enemy;
    }

    /// <summary>
    /// The order matters: Update refreshes OutCameraList and Execute then binds arrows from it.
    /// Swapped, the arrows would follow the list of the step before.
    /// </summary>
    private void BattleStep()
    {
        state.enemyManager.Update(Step);
        arrows.Execute();
    }

    /// <summary>
    /// An arrow without a renderer counts as hidden, so the check also works on arrows that have
    /// not been bound.
    /// </summary>
    private static bool Shown(EnemyDirection arrow) => arrow.Renderer && arrow.Renderer.enabled;

    [Fact]
    public void A_foe_out_of_view_gets_a_level_arrow_toward_it_and_a_foe_in_view_gets_none()
    {
        var ahead = Foe(1, new Vector3(0f, 0f, 12f));
        var behind = Foe(2, new Vector3(0f, 3f, -12f));

        BattleStep();

        Assert.Equal([behind], state.enemyManager.OutCameraList);
        var bound = Assert.Single(arrows.Arrows, a => a.Enemy != null);
        // An arrow's Enemy holds the foe's combat component, not the Enemy object, hence the
        // comparison with Combat.
        Assert.Same(behind.Combat, bound.Enemy);
        Assert.DoesNotContain(arrows.Arrows, a => a.Enemy == ahead.Combat);
        Assert.True(Shown(bound));
        Assert.All(arrows.Arrows.Where(a => a != bound), free => Assert.False(Shown(free)));
        // Two units from the hero toward the foe, stood at height 1, facing along the way to it (its rise included).
        var way = new Vector3(0f, 3f, -12f).normalized;
        // The way (0, 3, -12) is about 12.37 long, so z is -12 / 12.37 * 2, about -1.94. The
        // height is 1 and not the 0.49 the rise would give, yet the facing keeps that rise, about
        // 0.24.
        Assert.Equal(way.z * 2f, bound.transform.position.z, 3);
        Assert.Equal(1f, bound.transform.position.y, 3);
        Assert.Equal(way.y, bound.transform.forward.y, 3);
        Assert.Equal(way.z, bound.transform.forward.z, 3);
    }

    [Fact]
    public void The_arrow_turns_red_while_its_foe_attacks_and_is_freed_when_the_foe_comes_into_view()
    {
        var foe = Foe(1, new Vector3(4f, 0f, -10f));
        BattleStep();
        var arrow = Assert.Single(arrows.Arrows, a => a.Enemy != null);
        var tint = new PropertyBlock();
        arrow.Renderer.GetOverrides(tint);
        // The calm colour is read out before the same block is filled again, to compare against
        // later.
        var calm = tint.GetColor("_Color");

        foe.Combat.IsAttacking = true;
        BattleStep();
        arrow.Renderer.GetOverrides(tint);
        var attacking = tint.GetColor("_Color");
        // Red above green alone could already hold for the calm tint, so green must also have
        // dropped.
        Assert.True(attacking.r > attacking.g && attacking.g < calm.g, $"{calm} then {attacking}");

        foe.transform.position = new Vector3(0f, 0f, 10f);
        BattleStep();
        Assert.All(arrows.Arrows, a => Assert.Null(a.Enemy));
        Assert.DoesNotContain(arrows.Arrows, Shown);
    }

    [Fact]
    public void More_foes_out_of_view_than_arrows_leave_the_later_ones_without_until_an_arrow_is_freed()
    {
        var foes = Enumerable.Range(1, 3).Select(i => Foe(i, new Vector3(i, 0f, -10f))).ToList();
        BattleStep();
        // The list is copied because the next BattleStep changes it. Arrows go to foes in this
        // order, so the first two have one and the third waits.
        var order = state.enemyManager.OutCameraList.ToList();
        Assert.Equal(3, order.Count);
        Assert.Equal(order.Take(2).Select(c => c.Combat), arrows.Arrows.Select(a => a.Enemy));

        order[0].transform.position = new Vector3(0f, 0f, 10f);
        BattleStep();
        // The freed arrow goes to the waiting foe within the same step. Which arrow holds which
        // foe is left open, so both sides are sorted by hash code and compared as sets.
        Assert.Equal(
            foes.Where(f => f != order[0]).Select(f => f.Combat).OrderBy(c => c.GetHashCode()),
            arrows.Arrows.Select(a => a.Enemy).OrderBy(c => c!.GetHashCode())
        );
    }
}
