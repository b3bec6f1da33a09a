using Engine;
using Scenarios.Runner;
using Scenarios.World;
using SmashEngine;

namespace Scenarios.Combat;

/// <summary>
/// A hero and a melee raider on a flat stage fight under the battle loop: the hero walks up, strikes through the
/// collision layer and the damage formula, takes the raider's blows, and the raider falls and leaves the field.
/// </summary>
public sealed class CombatScenario : Scenario
{
    private const int HeroHealth = 1200;
    private const int RaiderHealth = 900;
    private const string HeroModel = "ch101";
    private const string RaiderModel = "en001";
    private static readonly string[] Combo = ["attack1", "attack2", "attack3"];

    public override string Name => "combat";

    public override string Description => "a hero and a melee enemy fight on a flat stage under the battle loop";

    public override async Task Run(ScenarioContext context)
    {
        BattleCalculator.Random = new RandomSource(5);
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 6f;
        WorldLighting.fogEndDistance = 28f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(-3.8f, 2.1f, -1.6f);
        camera.transform.LookAt(new Vector3(0f, 0.8f, 1.6f));
        camera.fieldOfView = 50f;
        Meadow.Build(new RandomSource(7));

        var built = Path.Combine(context.DataFolder, "content");
        var (exit, text) = await context.RunTool(Path.GetFullPath("scripts/content"), "build", "--out", built);
        ScenarioContext.Assert(exit == 0, "the content builds: " + text);
        var characters = new CompiledCharacters(built);

        var state = Arena.Open();
        var hero = Arena.Fighter<Player>(characters, HeroModel, CollisionLayers.Player, Vector3.zero, 0f);
        hero.Init();
        hero.ApplyStats(
            new Player.PlayerStats(
                new Nemor.ViewModel.Status
                {
                    HP = HeroHealth,
                    MP = 20,
                    ATP = 420,
                    DFP = 120,
                    LCK = 0,
                },
                1,
                10,
                60,
                20,
                Nemor.CharacterClass.INVALID,
                30,
                4
            )
        );
        hero.FinishSetup(Arena.Body(), null);
        state.partyManager.Add(0, hero);
        state.Player = hero;

        var raider = Arena.Fighter<Enemy>(
            characters,
            RaiderModel,
            CollisionLayers.Enemy,
            new Vector3(0f, 0f, 6f),
            180f
        );
        raider.Init();
        raider.ApplyStats(RaiderStats());
        raider.BuildShapes(Arena.Body());
        state.enemyManager.Add(1, raider);
        var brawler = new SceneObject("Brawler").AddComponent<Brawler>();
        (brawler.Self, brawler.Target, brawler.State) = (raider, hero, state);

        await context.Frames(2);
        hero.Locomotor.SetStartSpeed();
        hero.Locomotor.Move(Vector3.forward * hero.Locomotor.Speed, false);
        await context.Until(() => raider.transform.position.z - hero.transform.position.z < 1.7f, "the two to meet");
        hero.Locomotor.Stop();
        ScenarioContext.Assert(
            hero.transform.position.z > 1f,
            $"the hero ran forward ({hero.transform.position.z:0.00})"
        );
        Aim(camera, hero, raider);
        await context.Checkpoint("meet");

        await ChargedBlow(context, hero, raider, state);
        UseSpecialArt(hero);

        var heroSwings = 0;
        var clashShot = false;
        while (raider.Combat.Health > 0 && heroSwings < 40)
        {
            hero.Locomotor.LookAt(raider.transform.position);
            hero.Animation.Play(Combo[heroSwings % Combo.Length], 0, 0);
            Arena.Swing(hero, state, 1f);
            heroSwings++;
            await context.Frames(18);
            if (!clashShot && hero.Combat.Health < HeroHealth)
            {
                clashShot = true;
                Aim(camera, hero, raider);
                await context.Checkpoint("clash");
            }
        }

        ScenarioContext.Assert(raider.Combat.IsDead, $"the raider falls ({raider.Combat.Health} health left)");
        ScenarioContext.Assert(
            raider.Combat.TotalReceiveDamage == RaiderHealth,
            $"the hero's blows took all {RaiderHealth} health ({raider.Combat.TotalReceiveDamage})"
        );
        ScenarioContext.Assert(
            brawler.Swings > 0 && hero.Combat.Health < HeroHealth,
            $"the raider fought back ({brawler.Swings} swings, hero at {hero.Combat.Health}, {hero.transform.position} and {raider.transform.position})"
        );
        ScenarioContext.Assert(!hero.Combat.IsDeadReserve, "the hero stands");
        ScenarioContext.Assert(raider.Animation.GetNowPlayingAnimeName() == "dead", "the raider plays its death");
        await context.Until(() => !raider.sceneObject.activeSelf, "the raider to leave the field", 240);
        Aim(camera, hero, hero);
        await context.Checkpoint("victory");
    }

    // Holding charges: the tree's charge service raises the events as the touch holds and lets go.
    private static async Task ChargedBlow(
        ScenarioContext context,
        Player hero,
        Enemy raider,
        BasicControllerState state
    )
    {
        var board = hero.BlackboardComponent;
        board.SetBool("touch.flick.charge", false);
        board.SetBool("charge.max", false);
        hero.RaiseOnBeginChargeEvent();
        await context.Until(() => board.GetBool("charge.max"), "the charge to fill", 120);
        hero.RaiseOnChargeMaxEvent();
        hero.RaiseOnEndChargeEvent();
        ScenarioContext.Assert(
            hero.SuccessChargeLevel == 1,
            $"the charge reached its level ({hero.SuccessChargeLevel})"
        );
        var before = raider.Combat.Health;
        hero.Locomotor.LookAt(raider.transform.position);
        hero.Animation.Play("charge_attack", 0, 0);
        Arena.Swing(hero, state, 2f);
        await context.Frames(20);
        hero.ClearChargeLevel();
        ScenarioContext.Assert(raider.Combat.Health < before, "the charged blow lands");
    }

    // A full gauge is triggered and takes effect: its attack buff runs on the hero for a while.
    private static void UseSpecialArt(Player hero)
    {
        var force = hero.GetComponent<ForceAbilityComponent>();
        var buff = new AttackUpEffect
        {
            ValueType = Nemor.ValueType.PERCENTAGE,
            EffectiveValue = 30f,
            Duration = 4f,
            TargetType = Nemor.TargetType.SELF,
        };
        force.Register(
            new ForceAbility
            {
                mPointMax = 100f,
                mLevelMax = 4,
                mBufList = [buff],
            }
        );
        force.AddPoint(100f);
        force.Reserve();
        force.UseReserveForceAbility();
        hero.Animation.Play("special", 0, 0);
        ScenarioContext.Assert(hero.Buffer.IsEnableForceAbility(), "the special art's buff runs");
    }

    // The camera looks across the fight from the hero's left, at the middle of the two.
    private static void Aim(Camera camera, BasicCharacter a, BasicCharacter b)
    {
        var middle = (a.transform.position + b.transform.position) * 0.5f;
        camera.transform.position = middle + new Vector3(-3.4f, 1.9f, -1.4f);
        camera.transform.LookAt(middle + new Vector3(0f, 0.8f, 0f));
    }

    private static EnemyStats RaiderStats() =>
        new(
            RaiderHealth,
            380,
            90,
            100,
            100,
            0,
            10,
            60,
            20,
            10,
            5,
            100,
            30,
            30,
            60,
            [1, 1, 1, 1, 1, 1, 1],
            [1, 1, 1, 1],
            [0, 0, 0, 0, 0, 0, 0, 0, 0],
            [Nemor.Tribe.NONE, Nemor.Tribe.NONE, Nemor.Tribe.NONE],
            Nemor.CharacterClass.INVALID,
            2.5f,
            false,
            false
        );
}
