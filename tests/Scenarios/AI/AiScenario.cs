using Engine;
using Scenarios.Combat;
using Scenarios.Runner;
using Scenarios.World;
using SmashEngine;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.AI;

/// <summary>
/// The sample trees and sequences drive everyone: a melee enemy walks round a wall to reach the hero, a supporter
/// follows the hero and fights with the party tree, and a boss changes its attacks once hurt below half.
/// </summary>
public sealed class AiScenario : Scenario
{
    private const string HeroModel = "ch101";
    private const string SupporterModel = "ch102";
    private const string MeleeModel = "en001";
    private const string BossModel = "en101";
    private const string ShooterModel = "en002";
    private const float WallZ = 4f;
    private const int WallHalfWidth = 3;

    public override string Name => "ai";

    public override string Description =>
        "enemies path round a wall, a supporter fights beside the hero, a shooter keeps its range, a boss changes its attacks";

    public override async Task Run(ScenarioContext context)
    {
        BattleCalculator.Random = new RandomSource(11);
        RandomSource.shared.Reseed(11);
        Stage();
        var built = Path.Combine(context.DataFolder, "content");
        var (exit, text) = await context.RunTool(Path.GetFullPath("scripts/content"), "build", "--out", built);
        ScenarioContext.Assert(exit == 0, "the content builds: " + text);
        await BuiltContent.Mount(context, built);
        var characters = new CompiledCharacters(built);
        var texts = new CompiledBattleTexts(built);

        var state = Arena.Open();
        var grid = Grid();
        var hero = Fighters.Member(characters, texts, state, grid, HeroModel, HeroModel, Vector3.zero, npc: false);
        state.Player = hero;
        var supporter = Fighters.Member(
            characters,
            texts,
            state,
            grid,
            SupporterModel,
            HeroModel,
            new Vector3(-2f, 0f, -1f),
            npc: true
        );
        var melee = Fighters.Foe(characters, texts, state, grid, MeleeModel, new Vector3(0f, 0f, 8f), 1, 900);
        // The supporter joins once the enemy has found its way to the hero: a blow of its own would turn the
        // enemy on it before the enemy rounds the wall.
        supporter.BehaviourComponent.Disable();
        await context.Frames(2);

        var roundedTheWall = false;
        await context.Until(
            () =>
            {
                var p = melee.transform.position;
                if (Mathf.Abs(p.z - WallZ) < 0.6f && Mathf.Abs(p.x) > WallHalfWidth)
                    roundedTheWall = true;
                return melee.Combat.DistanceToCollision(hero) < 1.6f;
            },
            "the melee enemy to reach the hero",
            900
        );
        ScenarioContext.Assert(roundedTheWall, "the melee enemy walked round the wall, not through it");
        await context.Checkpoint("round-the-wall");
        supporter.BehaviourComponent.Enable();

        await context.Until(() => melee.Combat.TotalReceiveDamage > 0, "the supporter to land a blow", 900);
        ScenarioContext.Assert(
            supporter.Combat.TotalDamage > 0,
            $"the supporter's combo hit the enemy ({supporter.Combat.TotalDamage} damage)"
        );
        await context.Checkpoint("supporter-fights");

        await context.Until(
            () => melee.Combat.IsDeadReserve || hero.Combat.Health < hero.Combat.MaxHealth,
            "the fight to go on",
            1200
        );

        var shooter = Fighters.Foe(characters, texts, state, grid, ShooterModel, new Vector3(-7f, 0f, 11f), 3, 900);
        await context.Until(() => shooter.Animation.IsPlaying("shot"), "the shooter to draw on someone", 900);
        ScenarioContext.Assert(
            shooter.Combat.DistanceToCollision(shooter.Combat.CurrentTarget.Basic) < 8f,
            "the shooter closed to bow range before it shot"
        );
        await context.Checkpoint("shooter-draws");

        // The boss's change of attacks is watched alone: the supporter's blows would keep knocking it back.
        supporter.BehaviourComponent.Disable();
        var boss = Fighters.Foe(characters, texts, state, grid, BossModel, new Vector3(6f, 0f, 8f), 2, 4000);
        await context.Frames(30);
        boss.Combat.SetHealth(boss.Combat.MaxHealth / 3);
        await context.Until(() => boss.Animation.IsPlaying("appear"), "the hurt boss to roar", 600);
        await context.Until(
            () => boss.BlackboardComponent.BlackBoard.GetBoolSafe("enraged", false),
            "the boss to change its attacks",
            600
        );
        await context.Checkpoint("boss-enraged");
    }

    private static void Stage()
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 8f;
        WorldLighting.fogEndDistance = 32f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(5.5f, 8.5f, -4.5f);
        camera.transform.LookAt(new Vector3(0f, 0f, 3.2f));
        camera.fieldOfView = 50f;
        Meadow.Build(new RandomSource(7));
    }

    /// <summary>A flat grid with a wall of push spheres across it, between the hero and the enemy.</summary>
    private static NavigationMesh Grid()
    {
        var floor = new List<Vector3>();
        for (var x = -12; x <= 12; x++)
        for (var z = -8; z <= 16; z++)
            floor.Add(new Vector3(x, 0f, z));
        var walls = new SceneObject("Wall");
        for (var x = -WallHalfWidth; x <= WallHalfWidth; x++)
        {
            var stone = new SceneObject("stone");
            stone.transform.SetParent(walls.transform);
            stone.transform.position = new Vector3(x, 0.5f, WallZ);
            var push = stone.AddComponent<SmashCollider>();
            push.attr = SmashColliderInternal.ColliderAttribute.PUSH;
            push.type = SmashColliderInternal.ColliderType.SPHERE;
            push.radius = 0.6f;
        }
        walls.AddComponent<MeshDrawable>().mesh = WallMesh(new RandomSource(3));
        walls.GetComponent<MeshDrawable>()!.firstMaterial = Figure.Toon(ignoreAmbient: false);
        var mesh = new NavigationMesh();
        mesh.RegisterStaticPushColliderObject(walls);
        mesh.Build(floor);
        return mesh;
    }

    /// <summary>A low wall of old road stones, two courses high, uneven in size and shade.</summary>
    private static Mesh WallMesh(RandomSource random)
    {
        var builder = new MeshBuilder();
        for (var course = 0; course < 2; course++)
        for (var x = -WallHalfWidth - 0.4f + course * 0.35f; x < WallHalfWidth + 0.4f; x += 0.7f)
        {
            var shade = (byte)random.Range(0x78, 0x9a);
            var stone = new Color32(shade, (byte)(shade - 6), (byte)(shade + 10), 0xff);
            var size = new Vector3(random.Range(0.55f, 0.7f), random.Range(0.38f, 0.48f), random.Range(0.7f, 0.9f));
            builder.Box(new Vector3(x, 0.2f + course * 0.42f, WallZ), size, stone, 0);
        }
        return builder.Build("Wall");
    }
}
