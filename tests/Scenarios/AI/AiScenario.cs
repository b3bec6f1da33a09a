using Engine;
using Scenarios.Combat;
using Scenarios.Runner;
using Scenarios.World;
using SmashEngine;
using NavigationMesh = Corvel.AStarPathfinder.NavigationMesh;

namespace Scenarios.AI;

/// <summary>
/// The sample trees and sequences drive everyone: a melee enemy walks round a wall to reach the hero, a supporter
/// follows the hero and fights with the party tree, a boss changes its attacks once hurt below half, a second wave
/// of every other enemy kind plays its own attacks, the second boss makes its entrance and calls the tide, and auto
/// play clears a room of its enemies and then walks the hero to the way on.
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

    // Where the hero stands when auto play takes over: three rows in front of the wall, five off the floor's near edge.
    private static readonly Vector3 RoomStart = new(1.5f, 0f, -2f);
    private const int WaveFrames = 2400;

    public override string Name => "ai";

    public override string Description =>
        "enemies path round a wall, a supporter fights beside the hero, a shooter keeps its range, a boss changes its attacks, every enemy kind attacks, auto play clears a room and walks on";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        BattleCalculator.Random = new RandomSource(11);
        RandomSource.shared.Reseed(11);
        Stage();
        var built = await Scenarios.Boot.BootSteps.Content(context);
        await BuiltContent.Mount(context, built);
        var characters = new CompiledCharacters(built);
        var texts = new CompiledBattleTexts(built);

        var state = Arena.Open();
        var grid = Grid();
        AutoPlayRoom.Map(state, grid);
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

        await SecondWave(context, characters, texts, state, grid, hero, supporter);
        await FloodMatron(context, characters, texts, state, grid, hero, supporter);
        await AutoPlay(context, characters, texts, state, grid, hero, supporter);
    }

    // Each kind shows the attack its tree is built round; the boards show that the spot query, the arc and the
    // weighted choice ran.
    private static async Task SecondWave(
        ScenarioContext context,
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        Player hero,
        Player supporter
    )
    {
        ClearField(state, hero);
        supporter.BehaviourComponent.Enable();
        var wave = new (string Model, Vector3 At, string[] Motions)[]
        {
            ("en003", new Vector3(-7f, 0f, 9f), ["attack3", "attack1"]),
            ("en004", new Vector3(7f, 0f, 10f), ["cast"]),
            ("en005", new Vector3(-3f, 0f, 11f), ["attack1", "attack2", "attack3"]),
            ("en006", new Vector3(8f, 0f, 13f), ["shot"]),
            ("en007", new Vector3(-9f, 0f, 13f), ["attack3", "attack2"]),
            ("en008", new Vector3(3f, 0f, 13f), ["cast"]),
        };
        var foes = new List<(Enemy Foe, string[] Motions)>();
        var id = 10;
        foreach (var (model, at, motions) in wave)
            foes.Add((Fighters.Foe(characters, texts, state, grid, model, at, id++, 8000), motions));
        var attacked = new HashSet<Enemy>();
        for (var frame = 0; frame < WaveFrames && attacked.Count < foes.Count; frame++)
        {
            KeepStanding(hero, supporter);
            foreach (var (foe, motions) in foes)
                if (motions.Any(m => foe.Animation.IsPlaying(m)))
                    attacked.Add(foe);
            await context.Frames(1);
        }
        var idle = foes.Where(f => !attacked.Contains(f.Foe))
            .Select(f =>
                f.Foe.name
                + " at "
                + f.Foe.transform.position
                + " running "
                + f.Foe.BehaviourComponent.BehaviourTree.RunningNode?.GetType().Name
                + " "
                + f.Foe.BehaviourComponent.BehaviourTree.Last()
                + " hp "
                + f.Foe.Combat.Health
            );
        ScenarioContext.Assert(
            attacked.Count == foes.Count,
            "every enemy of the second wave attacked; not: " + string.Join(", ", idle)
        );
        var slinger = foes[3].Foe.BlackboardComponent.BlackBoard;
        ScenarioContext.Assert(slinger.Has("sling.spot"), "the slinger chose a throwing spot on the grid");
        ScenarioContext.Assert(
            foes[1].Foe.BlackboardComponent.BlackBoard.Has("last_direction"),
            "the wisp caster drifted round its target, alternating its sense"
        );
        var near = foes.Select(f => f.Foe.transform.position)
            .OrderBy(p => (p - hero.transform.position).sqrMagnitude)
            .Take(3);
        Frame([hero.transform.position, .. near]);
        await context.Checkpoint("second-wave");
    }

    private static async Task FloodMatron(
        ScenarioContext context,
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        Player hero,
        Player supporter
    )
    {
        // She is watched alone, as the first boss was: the supporter's blows would stagger her out of her call
        // and could fell her before she makes it.
        ClearField(state, hero);
        supporter.BehaviourComponent.Disable();
        var boss = Fighters.Foe(characters, texts, state, grid, "en102", new Vector3(5f, 0f, 9f), 20, 5000);
        await context.Until(() => boss.Animation.IsPlaying("appear"), "the Flood Matron to rise", 300);
        await context.Until(
            () => boss.BlackboardComponent.BlackBoard.GetBoolSafe("entered", false),
            "the entrance to end",
            300
        );
        var board = boss.BlackboardComponent.BlackBoard;
        ScenarioContext.Assert(!board.GetBoolSafe("enraged", false), "she does not call the tide while unhurt");
        await context.Frames(150);
        boss.Combat.SetHealth(boss.Combat.MaxHealth / 3);
        await context.Until(
            () =>
            {
                KeepStanding(hero);
                return board.GetBoolSafe("enraged", false);
            },
            "the hurt Flood Matron to call the tide",
            900
        );
        // The picture shows her mid-call, glowing, as the ground shakes.
        await context.Frames(78);
        FrameBehind(hero.transform.position, boss.transform.position, 6f);
        await context.Checkpoint("matron-calls-tide");
    }

    // Two enemies in the hero's room and the way on past the wall: with auto mode on, the planner lets the party
    // fight until the room is clear, then hands the hero's tree the exit to walk to.
    private static async Task AutoPlay(
        ScenarioContext context,
        CompiledCharacters characters,
        CompiledBattleTexts texts,
        BasicControllerState state,
        NavigationMesh grid,
        Player hero,
        Player supporter
    )
    {
        ClearField(state, hero);
        // The room is laid out round a fixed spot on the near half of the floor, wherever the fights before left
        // the party: placed round where the hero happened to stand, the enemies could begin off the grid, and a
        // hero that follows them there has no node to plan its way on from.
        var start = RoomStart;
        foreach (var (member, offset) in new[] { (hero, Vector3.zero), (supporter, new Vector3(-1.5f, 0f, 0.5f)) })
        {
            member.Locomotor?.Stop();
            member.transform.position = start + offset;
        }
        var room = new[]
        {
            Fighters.Foe(characters, texts, state, grid, MeleeModel, start + new Vector3(-3f, 0f, -3f), 30, 700),
            Fighters.Foe(characters, texts, state, grid, MeleeModel, start + new Vector3(3f, 0f, -2.5f), 31, 700),
        };
        var (beacon, _) = characters.Spawn("gm0028_1", Vector3.zero);
        var exit = AutoPlayRoom.Exit(state, beacon, new Vector3(1.5f, 0f, 14f));
        AutoPlayRoom.Planners(state);
        supporter.BehaviourComponent.Enable();
        state.AutoMode = true;
        state.ChangeAutoMode();
        ScenarioContext.Assert(hero.GOAP.enabled && supporter.GOAP == null, "auto mode switched the hero's planner on");
        var fought = false;
        await context.Until(
            () =>
            {
                KeepStanding(hero, supporter);
                fought |= hero.BlackboardComponent.GetBool("goap.activate.enemy");
                return room.All(foe => !foe.sceneObject.activeInHierarchy);
            },
            "auto play to clear the room",
            3600
        );
        ScenarioContext.Assert(fought, "the planner sent the hero to fight while enemies remained");
        ScenarioContext.Assert(hero.Combat.TotalDamage > 0, "the hero fought on its own");
        FrameBehind(hero.transform.position, exit.transform.position, 7f);
        await context.Checkpoint("auto-clears-room");

        var walking = false;
        await context.Until(
            () =>
            {
                walking |= hero.BlackboardComponent.GetBool("goap.execute.move");
                return Flat(hero.transform.position - exit.transform.position).magnitude < 1.5f;
            },
            "the hero to walk to the way on",
            1800
        );
        ScenarioContext.Assert(walking, "the planner handed the hero's tree the exit to walk to");
        FrameBehind(hero.transform.position, exit.transform.position + new Vector3(0f, 0f, 4f), 6f);
        await context.Checkpoint("auto-walks-on");
        state.AutoMode = false;
        state.ChangeAutoMode();
        ScenarioContext.Assert(!hero.GOAP.enabled, "switching auto off stops the planner");
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);

    // Puts the scene camera behind and above a character, looking past it at what it faces.
    private static void FrameBehind(Vector3 from, Vector3 toward, float back)
    {
        var camera = SceneObject.FindWithTag(Camera.MainTag)!;
        var ahead = Flat(toward - from).normalized;
        camera.transform.position = from - ahead * back + Vector3.up * (back * 1.15f);
        camera.transform.LookAt(Vector3.Lerp(from, toward, 0.4f));
    }

    // Points the scene camera from behind and above at the middle of what a picture must show, far enough back
    // for all of it to fit the portrait view.
    private static void Frame(params Vector3[] points)
    {
        var centre = Vector3.zero;
        foreach (var p in points)
            centre += p;
        centre /= points.Length;
        var spread = points.Max(p => Flat(p - centre).magnitude);
        var camera = SceneObject.FindWithTag(Camera.MainTag)!;
        var back = new Vector3(0f, 0.75f, -0.66f).normalized * Mathf.Clamp(spread * 2.2f + 6f, 9f, 14f);
        camera.transform.position = centre + back;
        camera.transform.LookAt(centre + new Vector3(0f, 0.8f, 0f));
    }

    // The enemies of the last part leave the field, and the hero starts the next one unhurt.
    private static void ClearField(BasicControllerState state, Player hero)
    {
        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.sceneObject.SetActive(false);
        hero.Combat.SetHealth(hero.Combat.MaxHealth);
    }

    // The party is not under test while enemies show their attacks: nobody falls.
    private static void KeepStanding(params Player[] members)
    {
        foreach (var member in members)
            if (member.Combat.Health < member.Combat.MaxHealth / 2)
                member.Combat.SetHealth(member.Combat.MaxHealth);
    }

    private static void Stage()
    {
        var camera = TrainingGround.Stage();
        camera.transform.position = new Vector3(5.5f, 8.5f, -4.5f);
        camera.transform.LookAt(new Vector3(0f, 0f, 3.2f));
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
            var push = stone.AddComponent<SmashSphereCollider>();
            push.attr = SmashColliderInternal.ColliderAttribute.PUSH;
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
