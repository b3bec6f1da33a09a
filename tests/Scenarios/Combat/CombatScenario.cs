/*
 * Plays a scripted battle through injected mouse gestures and direct button calls, reduces its end
 * state to one line of text, and compares that line with the one printed by a second process
 * running the replay scenario. Run and FightOnce both prepare the content and hand it to a Fight,
 * whose phases share the battle state, the camera and the mouse. The phases depend on their order:
 * earlier hits fill the special-art gauge, and after the switch the controlled character is the
 * partner. Each phase asserts its own result, so a failure names the step where the battle went
 * astray.
 */
using Engine;
using Scenarios.AI;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Combat;

/// <summary>
/// The hero fights by mouse alone, through the touch machine and the party tree: a drag runs, clicks chain the
/// combo, a flick evades, a held press charges; the weapon-skill and special-art buttons are pressed; the hero
/// hands over to a partner. A melee raider and a reed archer on their own trees fight back, the archer with real
/// shots. The whole fight runs twice on the same seed and input and must come out the same.
/// </summary>
public sealed class CombatScenario : Scenario
{
    private const int HeroHealth = 2400;
    private const string HeroModel = "ch101";
    private const string PartnerModel = "ch102";
    private const string RaiderModel = "en001";
    private const string ArcherModel = "en002";
    private const uint HeroWeapon = 1;
    private const uint PartnerWeapon = 3;
    /// <summary>
    /// The two slots are separate numberings that happen to share the value 1: this one selects the
    /// armed weapon skill for Arm and ExecVek, while PartnerSlot is the party manager's slot for
    /// the character change.
    /// </summary>
    private const int SkillSlot = 1;
    private const int PartnerSlot = 1;

    public override string Name => "combat";

    public override string Description =>
        "a hero fights by mouse through the touch machine: run, combo, evade, charge, skill, special art, switch, shooter";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var built = await Scenarios.Boot.BootSteps.Content(context);
        // Must come before the fight, because Arena.Open hands over the attack tables and pools
        // the effects that this loads; with no attack table in the cache it would leave the
        // battle's masters unset and go on.
        await BuiltContent.Mount(context, built);
        var texts = new CompiledBattleTexts(built);

        var first = await new Fight(context, built, texts, pictures: true).Run();
        // The replay runs in a process of its own, so nothing this one left behind can steer it.
        var dll = typeof(CombatScenario).Assembly.Location;
        // Passes this same assembly to dotnet with the replay scenario's name, which leads to
        // FightOnce in the new process; what it prints comes back as text beside the exit code.
        var (replayExit, replayText) = await context.RunTool("dotnet", dll, CombatReplayScenario.ScenarioName);
        ScenarioContext.Assert(replayExit == 0, "the replay runs: " + replayText);
        var second = CombatReplayScenario.OutcomeIn(replayText);
        // The comparison is of exact text, so health must match to the unit and positions to the
        // three decimals that Outcome prints. If the replay printed no outcome, its whole output
        // stands here and the failure message shows it.
        ScenarioContext.Assert(first == second, $"the same seed and input give the same battle:\n{first}\n{second}");
    }

    /// <summary>One fight on the built content, with no pictures; its outcome as text.</summary>
    public static async Task<string> FightOnce(ScenarioContext context)
    {
        // The replay's process starts with nothing mounted, so the content steps are repeated here
        // in the same order as in Run.
        var built = await Scenarios.Boot.BootSteps.Content(context);
        await BuiltContent.Mount(context, built);
        return await new Fight(context, built, new CompiledBattleTexts(built), pictures: false).Run();
    }

    /// <summary>One whole fight on a fresh stage; its outcome as text.</summary>
    private sealed class Fight(ScenarioContext context, string built, CompiledBattleTexts texts, bool pictures)
    {
        private CompiledCharacters characters;

        private readonly List<SceneObject> made = [];
        private Camera camera;
        private BasicControllerState state;
        private Player hero;
        private Player partner;
        private ArenaMouse mouse;
        /// <summary>
        /// The enemy that Look frames and whose damage it logs. RunToward sets it to the raider and
        /// FightArcher to the archer, so it has to change whenever the opponent does.
        /// </summary>
        private BasicCharacter focus;
        private DownWatch watch;

        /// <summary>
        /// Builds the stage, then runs the phases one after another. Adding, removing or reordering
        /// a phase changes the frames and random draws of those after it, which is harmless to the
        /// replay check because both processes run this same method.
        /// </summary>
        public async Task<string> Run()
        {
            // There are two random sources, the battle's own and the shared one, and both are
            // seeded before any fighter exists. The seed is written here rather than passed along,
            // so the replay gets the same one without an argument.
            BattleCalculator.Random = new RandomSource(5);
            RandomSource.shared.Reseed(5);
            Screen.dpi = Screen.DefaultDpi;
            // The player's option that skips weapon cut-ins: their staging is not made yet.
            GameConfig.Battle.vekEffectEnabled = false;
            // Taken before the stage is built, so it holds the root objects that do not belong to
            // this fight; Clear receives it at the end.
            var before = new HashSet<SceneObject>(SceneObjects());
            characters = new CompiledCharacters(built);
            camera = TrainingGround.Stage();
            camera.transform.position = new Vector3(-4.2f, 3.2f, -4.6f);
            camera.transform.LookAt(new Vector3(0f, 0.8f, 1.5f));
            // Makes a fresh battle state and gives it to the kernel, so it has to precede the
            // fighters, which are created against that state.
            state = Arena.Open();
            var grid = TrainingGround.Grid(-12, 12, -10, 20);
            hero = Fighters.Member(characters, texts, state, grid, HeroModel, HeroModel, Vector3.zero, npc: false);
            hero.ChangeCharacterId = 101;
            partner = Fighters.Member(
                characters,
                texts,
                state,
                grid,
                PartnerModel,
                PartnerModel,
                Vector3.zero,
                npc: false
            );
            partner.ChangeCharacterId = 102;
            // The partner waits switched off until Switch brings it in, and that phase checks that
            // it has become active. Its id is set above because the slot registration on the next
            // line reads it.
            partner.sceneObject.SetActive(false);
            state.partyManager.SetChangeCharacterSlot(PartnerSlot, partner.ChangeCharacterId);
            state.Player = hero;
            TrainingGround.Arm(hero, texts, SkillSlot, HeroWeapon);
            TrainingGround.Arm(partner, texts, SkillSlot, PartnerWeapon);
            new SceneObject("TouchMachine").AddComponent<TouchMachine>();
            state.SetupTouchMachine(null, null);
            // The gestures start from the middle of the width at 40% of the height. On a 1280 by
            // 720 screen that is (640, 288), which leaves room for the 90-pixel drags and the
            // 120-pixel downward flick.
            mouse = new ArenaMouse(context, new Vector2(Screen.width * 0.5f, Screen.height * 0.4f));
            watch = new SceneObject("DownWatch").AddComponent<DownWatch>();
            watch.State = state;
            await context.Frames(2);

            var raider = Fighters.Foe(characters, texts, state, grid, RaiderModel, new Vector3(0f, 0f, 9f), 1, 2600);
            await RunToward(raider);
            await Combo(raider);
            await KnockedDown(raider);
            await Evade();
            await Charge(raider);
            await UseSkill(raider);
            await UseSpecialArt(raider);
            await Switch();
            await FinishOff(raider);

            var archer = Fighters.Foe(characters, texts, state, grid, ArcherModel, new Vector3(4f, 0f, 10f), 2, 700);
            await FightArcher(archer);

            // Read before Clear, while the four fighters are still there to be asked for health
            // and position.
            var outcome = Outcome(raider, archer);
            TrainingGround.Clear(before);
            return outcome;
        }

        private async Task RunToward(Enemy raider)
        {
            focus = raider;
            var start = hero.transform.position;
            // Each drag is aimed anew, since both fighters move. One takes 30 frames: 1 for the
            // press, 8 moving, 20 held and 1 for the release, so eight drags give the hero at most
            // 240 frames to arrive.
            for (var i = 0; i < 8 && raider.Combat.DistanceToCollision(hero) > 1.4f; i++)
                await mouse.Drag(Toward(raider), 8, hold: 20);
            // The first condition proves that the hero itself ran and did not just wait for the
            // raider to come. The distance allowed here, 2, is looser than the 1.4 that ends the
            // loop, because the raider may step away during the last frames.
            ScenarioContext.Assert(
                Vector3.Distance(start, hero.transform.position) > 1f && raider.Combat.DistanceToCollision(hero) < 2f,
                $"drags run the hero up to the raider ({start} to {hero.transform.position}, raider at {raider.transform.position}, {raider.Combat.DistanceToCollision(hero):0.00} apart, hero health {hero.Combat.Health})"
            );
            await Look("run");
        }

        private async Task Combo(Enemy raider)
        {
            var seen = new HashSet<string>();
            for (var i = 0; i < 24 && !seen.Contains("attack3"); i++)
            {
                await mouse.Click();
                for (var f = 0; f < 8; f++)
                {
                    // The animation is sampled on each of the 8 frames after a click, so a short
                    // attack between two clicks is not missed. The set keeps no order: the
                    // assertion below shows that all three attacks played, not their sequence.
                    seen.Add(hero.Animation.GetNowPlayingAnimeName());
                    await context.Frames(1);
                }
            }
            ScenarioContext.Assert(
                seen.Contains("attack1") && seen.Contains("attack2") && seen.Contains("attack3"),
                "clicks chain the full combo: " + string.Join(", ", seen)
            );
            ScenarioContext.Assert(raider.Combat.TotalReceiveDamage > 0, "the combo hits the raider");
            await Look("combo");
        }

        private async Task Evade()
        {
            await Idle();
            var seen = new List<string>();
            // The evasion may begin while the stroke is still being made, so the mouse samples the
            // animation during its 4 gesture frames and the loop below covers the 20 after them.
            mouse.Observe(() => seen.Add(hero.Animation.GetNowPlayingAnimeName()));
            await mouse.Flick(Down(120f));
            for (var f = 0; f < 20; f++)
            {
                seen.Add(hero.Animation.GetNowPlayingAnimeName());
                await context.Frames(1);
            }
            // Without this the mouse would go on adding names to this list during the gestures of
            // later phases.
            mouse.Observe(null);
            ScenarioContext.Assert(
                seen.Contains("evasion_back") || seen.Contains("evasion_front"),
                "a flick evades: " + string.Join(", ", seen.Distinct())
            );
            await Look("evade");
        }

        private async Task Charge(Enemy raider)
        {
            await Approach(raider);
            await mouse.Hold(50);
            ScenarioContext.Assert(hero.SuccessChargeLevel > 0, $"holding charges ({hero.SuccessChargeLevel})");
            // The blow comes after the release, so the charge level is checked first and the
            // animation awaited afterwards.
            await context.Until(() => hero.Animation.IsPlaying("charge_attack"), "the charged blow", 30);
            await context.Frames(30);
            await Look("charge");
        }

        private async Task UseSkill(Enemy raider)
        {
            await Approach(raider);
            // Counted before the press, so that buffs already running cannot pass for the skill's
            // own. The second count is taken after the skill has ended, which means its buff must
            // outlast the skill.
            var buffs = hero.Buffer.GetBuffCount();
            ScenarioContext.Assert(state.ExecVek(SkillSlot, false), "the weapon-skill button takes the press");
            await context.Until(() => hero.Animation.IsPlaying("skill"), "the weapon skill", 30);
            await context.Until(() => !hero.IsUseVek, "the weapon skill to end", 180);
            ScenarioContext.Assert(hero.Buffer.GetBuffCount() > buffs, "the weapon skill's buff runs");
            await Look("skill");
        }

        private async Task UseSpecialArt(Enemy raider)
        {
            await Idle();
            var force = hero.GetComponent<ForceAbilityComponent>();
            // The short budget expects the gauge to have been filled by the hits of the earlier
            // phases; nothing here attacks to fill it. The message is composed before the wait
            // begins, so its numbers are those at the start of the wait.
            await context.Until(
                () => force.Ability.Check(),
                $"the hits to fill the special-art gauge ({force.GetPoint()} of {force.GetPointMax()})",
                10
            );
            ScenarioContext.Assert(state.ExecFA(false), "the special-art button takes the press");
            await context.Until(() => hero.Animation.IsPlaying("special"), "the special art", 30);
            // The animation and the effect are awaited separately, because the art takes hold some
            // time after its motion has started.
            await context.Until(() => hero.Buffer.IsEnableForceAbility(), "the special art to take effect", 90);
            await Look("special-art");
        }

        private async Task Switch()
        {
            // The condition itself asks for the change and is repeated until the party manager
            // accepts, so a refusal while the hero is busy does not fail the phase.
            await context.Until(
                () => state.partyManager.ChangeCharacter(PartnerSlot, false),
                "the partner to take over",
                240
            );
            ScenarioContext.Assert(
                state.Player == partner && partner.sceneObject.activeSelf,
                "the partner is in control"
            );
            await Look("switch");
        }

        private async Task FinishOff(Enemy raider)
        {
            var seen = new HashSet<string>();
            mouse.Observe(() => seen.Add(state.Player.Animation.GetNowPlayingAnimeName()));
            for (var i = 0; i < 200 && !raider.Combat.IsDeadReserve; i++)
            {
                await mouse.Click();
                await context.Frames(7);
                // Here a round always clicks and then closes the gap if needed. The distance is
                // measured to state.Player, which is the partner by now.
                if (raider.Combat.DistanceToCollision(state.Player) > 1.2f)
                    await mouse.Drag(Toward(raider), 6, hold: 6);
            }
            mouse.Observe(null);
            ScenarioContext.Assert(
                raider.Combat.IsDeadReserve,
                $"the raider falls ({raider.Combat.Health} left, {raider.Combat.TotalReceiveDamage} taken, {raider.Combat.DistanceToCollision(state.Player):0.00} apart; invincible {raider.Combat.Invincible} system {raider.Combat.SystemInvincible} active {raider.sceneObject.activeInHierarchy} deflect {raider.Combat.Deflectable} guard {raider.Combat.IsGuard} parry {raider.Combat.IsParry}/{raider.Combat.ParryTiming} counter {raider.Combat.IsCounter} hurt {string.Join("/", raider.GetComponentsInChildren<SmashEngine.SmashCollider>().Select(c => c.attr + ":" + c.enabled))}; player at {state.Player.transform.position} raider at {raider.transform.position}; {string.Join(" ", trail)})"
            );
        }

        /// <summary>Standing in the raider's reach, the hero is sooner or later floored by its slam.</summary>
        private async Task KnockedDown(Enemy raider)
        {
            await Approach(raider);
            var seen = new HashSet<string>();
            // No input is given while waiting. The watch has run since the stage was set up, so a
            // knockdown in an earlier phase already satisfies this and the loop is then skipped.
            for (var f = 0; f < 900 && !watch.WasDown; f++)
            {
                seen.Add(raider.Animation.GetNowPlayingAnimeName());
                await context.Frames(1);
            }
            ScenarioContext.Assert(
                watch.WasDown,
                $"the raider's slam knocks the hero down (raider played {string.Join(", ", seen)}; {raider.Combat.DistanceToCollision(hero):0.00} apart; hero health {hero.Combat.Health}; raider target {raider.Combat.CurrentTarget?.name})"
            );
            await Look("knocked-down");
            // The evasion comes next and needs a hero that is on its feet.
            await context.Until(() => !hero.Locomotor.IsDown(), "the hero to get up", 300);
        }

        private async Task FightArcher(Enemy archer)
        {
            focus = archer;
            var player = state.Player;
            // Read before the first dart is seen, so a hit that lands while Look spends its frame
            // still counts.
            var health = player.Combat.Health;
            await context.Until(() => archer.ShotList.Count > 0, "the archer to loose a dart", 600);
            await Look("dart");
            await context.Until(() => player.Combat.Health < health, "a dart to hit", 240);
            for (var i = 0; i < 300 && !archer.Combat.IsDeadReserve; i++)
            {
                // Out of reach, the round goes to a drag of 16 frames and no click, so the 300
                // rounds cover walking and striking together.
                if (archer.Combat.DistanceToCollision(player) > 0.8f)
                {
                    await mouse.Drag(Toward(archer), 6, hold: 8);
                    continue;
                }
                await mouse.Click();
                await context.Frames(7);
            }
            ScenarioContext.Assert(
                archer.Combat.IsDeadReserve,
                $"the archer falls ({archer.Combat.Health} left, {archer.Combat.DistanceToCollision(player):0.00} apart, player {player.name} at {player.transform.position}, archer at {archer.transform.position})"
            );
            await Look("archer-down");
        }

        /// <summary>Drags toward the enemy until the controlled character stands next to it.</summary>
        private async Task Approach(BasicCharacter enemy)
        {
            // Waiting on both sides keeps the drags from being made during an attack or evasion,
            // and gives the caller a character that can act. Running out of drags raises no error
            // here; the caller's own checks then show it.
            await Idle();
            for (var i = 0; i < 10 && enemy.Combat.DistanceToCollision(state.Player) > 1.2f; i++)
                await mouse.Drag(Toward(enemy), 6, hold: 6);
            await Idle();
        }

        /// <summary>
        /// Running counts as free too, since the character can start an action from it.
        /// </summary>
        private async Task Idle() =>
            await context.Until(
                () => state.Player.Animation.IsIdle() || state.Player.Animation.IsRun(),
                "the controlled character to be free",
                240
            );

        /// <summary>The camera stands behind the controlled character, looking past it at the enemy it fights.</summary>
        private readonly List<string> trail = [];

        /// <summary>
        /// Logs the damage the focused enemy has taken, then moves the camera. With the player at
        /// the origin and the enemy at (0, 0, 5), the way is (0, 0, 1) and the side (1, 0, 0), so
        /// the camera stands at (1.6, 2.6, -4.8) and looks at (0, 0.8, 2.5). Toward reads this
        /// camera, so it must move in a run without pictures as well, or later drags would differ.
        /// </summary>
        private async Task Look(string name)
        {
            trail.Add($"{name}:{(focus ? focus.Combat.TotalReceiveDamage : 0)}");
            var p = state.Player.transform.position;
            var at = focus ? focus.transform.position : p + Vector3.forward;
            var way = at - p;
            way.y = 0f;
            // Closer than 0.1 on the ground there is no dependable direction, so the world's
            // forward is used instead.
            way = way.sqrMagnitude > 0.01f ? way.normalized : Vector3.forward;
            var side = Vector3.Cross(Vector3.up, way);
            camera.transform.position = p - way * 4.8f + side * 1.6f + Vector3.up * 2.6f;
            camera.transform.LookAt((p + at) * 0.5f + Vector3.up * 0.8f);
            // A picture costs the next frame, so a run without pictures waits that frame too and keeps in step.
            if (pictures && context.ShotsFolder != null)
                await context.Checkpoint(name);
            else
                await context.Frames(1);
        }

        private string Outcome(Enemy raider, Enemy archer)
        {
            // Health 1800 at x 1.23456 and z -0.5 prints as 1800 1.235,-0.500 after the name.
            // Height is left out, so a difference in it alone would go unnoticed.
            string Of(BasicCharacter c) =>
                $"{c.name} {c.Combat.Health} {c.transform.position.x:0.000},{c.transform.position.z:0.000}";
            return string.Join(" | ", Of(hero), Of(partner), Of(raider), Of(archer));
        }

        private Vector2 Up(float pixels) => new(0f, pixels);

        private Vector2 Down(float pixels) => new(0f, -pixels);

        /// <summary>The screen direction that runs the controlled character toward <paramref name="target"/>.</summary>
        private Vector2 Toward(BasicCharacter target)
        {
            // Splits the way to the target into the camera's right and its flattened ahead;
            // flattening keeps the camera's downward tilt from shortening the ahead part. With the
            // camera facing along z, a target 3 to the right and 4 ahead gives (0.6, 0.8) and a
            // drag of (54, 72). The length is 90 pixels whatever the distance.
            var way = target.transform.position - state.Player.transform.position;
            var right = camera.transform.right;
            var ahead = camera.transform.forward;
            ahead.y = 0f;
            var d = new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, ahead.normalized)).normalized;
            return d * 90f;
        }

        private static IEnumerable<SceneObject> SceneObjects() => Scenes.activeScene.GetRootObjects();
    }

    /// <summary>Notes on every frame whether the controlled character lies down.</summary>
    private sealed class DownWatch : Behaviour
    {
        public BasicControllerState State;

        /// <summary>
        /// Once set it stays set, so a knockdown that is over before anyone asks is still known.
        /// </summary>
        public bool WasDown { get; private set; }

        protected override void Update()
        {
            // The state is assigned after the component is added, so it may be missing at first.
            // Reading the player anew each frame makes the watch follow a change of character.
            var player = State?.Player;
            if (player != null && player.Locomotor != null && player.Locomotor.IsDown())
                WasDown = true;
        }
    }
}
