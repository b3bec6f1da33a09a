/*
 * Runs an end-to-end combat check for a table of heroes, one after another, each in its own Drill.
 * A drill builds a stage, a hero and a passive foe, then drives combo, charge, skill and special
 * art through simulated input. Progress is read from the hero's sequence frames, and hits from the
 * foe's running damage total. Between attacks the hero must be free and the pair is put back in
 * position, so each attack starts from the same spacing. The stage is cleared at the end so that
 * the next hero starts afresh.
 */
using Engine;
using Scenarios.AI;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Combat;

/// <summary>
/// Each hero, on its own sequences and the party tree, fights a sturdy training foe by mouse: clicks chain its
/// whole combo, a held press lets its charged attack go, and the weapon-skill and special-art buttons play its
/// skill and special art. Every step must land on the foe, and the attack tables are in force throughout.
/// </summary>
public sealed class HeroesScenario : Scenario
{
    /// <summary>
    /// Arm registers the skill in this slot and ExecVek presses the same one, so the two uses must
    /// agree.
    /// </summary>
    private const int SkillSlot = 1;
    /// <summary>
    /// Large enough to outlast the whole drill, since one foe takes the blows of all four attacks.
    /// </summary>
    private const int FoeHealth = 200000;
    private const string FoeModel = "en001";

    /// <summary>The heroes, the weapon each carries and the steps of their combos, in the order the clicks chain them.</summary>
    private static readonly (string Model, uint Weapon, string[] Combo)[] Heroes =
    [
        ("ch102", 3, ["attack1", "attack2", "attack3"]),
        ("ch103", 10, ["attack1", "attack2", "attack3"]),
        ("ch104", 2, ["attack1", "attack2", "attack3"]),
        ("ch105", 16, ["attack1", "attack2", "attack3", "attack4"]),
        ("ch106", 13, ["attack1", "attack2", "attack3"]),
    ];

    public override string Name => "heroes";

    public override string Description =>
        "each hero chains its combo, lets a charge go and plays its skill and special art on a training foe";

    public override bool Drawn => false;

    /// <summary>
    /// The built content is mounted before the attack-table gate is checked and before any drill
    /// runs. Drills are awaited in turn because they share the active scene and global settings.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var built = await Scenarios.Boot.BootSteps.Content(context);
        await BuiltContent.Mount(context, built);
        ScenarioContext.Assert(
            Corvel.Gatekeeper.Gatekeeper.I.Allowed("use_attack_master"),
            "the attacks read the attack table"
        );
        var texts = new CompiledBattleTexts(built);
        foreach (var (model, weapon, combo) in Heroes)
            await new Drill(context, built, texts, model, weapon, combo).Run();
    }

    /// <summary>One hero's drill on a fresh stage.</summary>
    private sealed class Drill(
        ScenarioContext context,
        string built,
        CompiledBattleTexts texts,
        string model,
        uint weapon,
        string[] combo
    )
    {
        /// <summary>
        /// Names of sequences seen running, filled by Step and never emptied during a drill. It
        /// records that a sequence ran, not when or in what order.
        /// </summary>
        private readonly HashSet<string> played = [];
        private CompiledCharacters characters;
        private BasicControllerState state;
        private Player hero;
        private Enemy foe;
        private Camera camera;
        private ArenaMouse mouse;

        public async Task Run()
        {
            // Both random sources are reseeded for each hero, so a drill's rolls don't depend on
            // how many the previous hero used.
            BattleCalculator.Random = new RandomSource(9);
            RandomSource.shared.Reseed(9);
            Screen.dpi = Screen.DefaultDpi;
            GameConfig.Battle.vekEffectEnabled = false;
            // Taken before anything is staged: Clear destroys the root objects missing from this
            // set, so an object created earlier than this line would survive.
            var before = new HashSet<SceneObject>(Scenes.activeScene.GetRootObjects());
            characters = new CompiledCharacters(built);
            camera = TrainingGround.Stage();
            state = Arena.Open();
            var grid = TrainingGround.Grid(-10, 10, -10, 14);
            hero = Fighters.Member(characters, texts, state, grid, model, model, Vector3.zero, npc: false);
            state.Player = hero;
            // Arming follows Member because it adds the weapon's sequences to the config set there
            // and rebuilds the sequencer list.
            TrainingGround.Arm(hero, texts, SkillSlot, weapon);
            new SceneObject("TouchMachine").AddComponent<TouchMachine>();
            state.SetupTouchMachine(null, null);
            mouse = new ArenaMouse(context, new Vector2(Screen.width * 0.5f, Screen.height * 0.4f));
            await context.Frames(2);
            foe = Fighters.Foe(characters, texts, state, grid, FoeModel, new Vector3(0f, 0f, 2.2f), 1, FoeHealth);
            // A training foe: it stands and takes the blows, so nothing cuts the drill short.
            foe.BehaviourComponent.Disable();
            Look();
            await context.Frames(2);

            await Combo();
            await Face();
            await Charge();
            await Face();
            await Skill();
            await Face();
            await SpecialArt();
            TrainingGround.Clear(before);
        }

        /// <summary>
        /// Clicks up to 30 times, six frames apart, and stops once the combo's last step has been
        /// seen, for example attack4 for ch105 and attack3 for the others.
        /// </summary>
        private async Task Combo()
        {
            var last = combo[^1];
            for (var i = 0; i < 30 && !played.Contains(last); i++)
            {
                await mouse.Click();
                for (var f = 0; f < 6; f++)
                    await Step();
            }
            // If the last step never came, the wait is skipped and the assertion below reports
            // which steps did play.
            if (played.Contains(last))
                await WhilePlaying(last, 14, "combo");
            ScenarioContext.Assert(
                combo.All(played.Contains),
                $"{model}: clicks chain the combo {string.Join(", ", combo)} (played {string.Join(", ", played)})"
            );
            // Comparing with zero is enough here because the foe is new; later attacks compare
            // with a total taken beforehand.
            ScenarioContext.Assert(foe.Combat.TotalReceiveDamage > 0, $"{model}: the combo hits the foe");
            await Free();
        }

        /// <summary>
        /// The damage total only tells of this attack if it is read before the press, as it already
        /// holds the combo's hits.
        /// </summary>
        private async Task Charge()
        {
            var before = foe.Combat.TotalReceiveDamage;
            await mouse.Hold(50);
            ScenarioContext.Assert(hero.SuccessChargeLevel > 0, $"{model}: holding charges");
            await Until("Charge01", 40);
            await WhilePlaying("Charge01", 24, "charge");
            await Free();
            ScenarioContext.Assert(foe.Combat.TotalReceiveDamage > before, $"{model}: the charged attack hits the foe");
        }

        private async Task Skill()
        {
            var before = foe.Combat.TotalReceiveDamage;
            // Counted before the press, so buffs already running can't satisfy the later check.
            var buffs = hero.Buffer.GetBuffCount();
            // The press itself happens inside the assertion, so removing the check would also
            // remove the skill.
            ScenarioContext.Assert(
                state.ExecVek(SkillSlot, false),
                $"{model}: the weapon-skill button takes the press"
            );
            await Until("skill", 40);
            await WhilePlaying("skill", 32, "skill");
            await context.Until(() => !hero.IsUseVek, $"{model}: the skill to end", 180);
            ScenarioContext.Assert(hero.Buffer.GetBuffCount() > buffs, $"{model}: the weapon skill's buff runs");
            ScenarioContext.Assert(foe.Combat.TotalReceiveDamage > before, $"{model}: the skill hits the foe");
            await Free();
        }

        /// <summary>
        /// Arm gives the gauge a maximum of 12, filled here by up to 20 clicks. Earlier hits may
        /// have filled it already, in which case no click is made.
        /// </summary>
        private async Task SpecialArt()
        {
            var force = hero.GetComponent<ForceAbilityComponent>();
            for (var i = 0; i < 20 && !force.Ability.Check(); i++)
            {
                await mouse.Click();
                await context.Frames(8);
            }
            await Free();
            ScenarioContext.Assert(force.Ability.Check(), $"{model}: the hits fill the special-art gauge");
            // Read after the filling clicks have played out, so their damage isn't credited to the
            // special art.
            var before = foe.Combat.TotalReceiveDamage;
            ScenarioContext.Assert(state.ExecFA(false), $"{model}: the special-art button takes the press");
            await Until("special", 40);
            await WhilePlaying("special", 58, "special-art");
            await Free();
            ScenarioContext.Assert(hero.Buffer.IsEnableForceAbility(), $"{model}: the special art takes effect");
            ScenarioContext.Assert(foe.Combat.TotalReceiveDamage > before, $"{model}: the special art hits the foe");
            ScenarioContext.Assert(
                hero.GetRenderers().Where(r => r.sceneObject.activeInHierarchy).All(r => r.enabled),
                $"{model}: the hero is whole and visible after the special art"
            );
        }

        /// <summary>Once the foe is back on its feet, it is set up again a few steps in front of the hero.</summary>
        private async Task Face()
        {
            await context.Until(() => !foe.Locomotor.IsDown(), $"{model}: the foe to get up", 400);
            var p = hero.transform.position;
            // Facing is reset so that the hero looks along +Z, where the foe is placed, turned
            // back towards it. With the hero at (1, 0, 3) the foe goes to (1, 0, 5.2).
            hero.transform.rotation = Quaternion.identity;
            foe.transform.SetPositionAndRotation(p + new Vector3(0f, 0f, 2.2f), Quaternion.Euler(0f, 180f, 0f));
            await context.Frames(2);
        }

        /// <summary>Steps until the sequence starts; it must start within the budget.</summary>
        private async Task Until(string sequence, int frames)
        {
            // The frame is tested before each step and again in the assertion, so a sequence that
            // starts on the very last step still passes.
            for (var f = 0; f < frames && Frame(sequence) < 1; f++)
                await Step();
            ScenarioContext.Assert(Frame(sequence) >= 1, $"{model}: {sequence} plays");
        }

        /// <summary>Steps through a running sequence, with a picture once it reaches <paramref name="at"/>.</summary>
        private async Task WhilePlaying(string sequence, int at, string picture)
        {
            var pictured = false;
            // Returns at once if the sequence isn't running, and gives up quietly after 200 steps;
            // callers that need proof of the start call Until first.
            for (var f = 0; f < 200 && Frame(sequence) >= 1; f++)
            {
                // Tests for at or beyond the wanted frame, since the counter may jump past the
                // exact number; the flag keeps it to one picture.
                if (!pictured && Frame(sequence) >= at)
                {
                    pictured = true;
                    await Picture(picture);
                }
                await Step();
            }
        }

        /// <summary>
        /// Needs both the sequencer to be done and the animation back at idle or run, so the next
        /// input doesn't land in the tail of an attack.
        /// </summary>
        private async Task Free() =>
            await context.Until(
                () => !hero.SequencerAction.IsPlayingSequence() && (hero.Animation.IsIdle() || hero.Animation.IsRun()),
                $"{model}: the hero to be free",
                300
            );

        /// <summary>
        /// The only place that adds to played: frames passed through context.Frames directly leave
        /// no record.
        /// </summary>
        private async Task Step()
        {
            await context.Frames(1);
            foreach (var (name, sequence) in hero.SequencerAction.SequencerList)
                if (sequence.CurrentFrame >= 1)
                    played.Add(name);
        }

        /// <summary>
        /// Gives 0 for a sequence the hero doesn't have, so callers treat it like one that hasn't
        /// started.
        /// </summary>
        private int Frame(string sequence) =>
            hero.SequencerAction.SequencerList.TryGetValue(sequence, out var running) ? running.CurrentFrame : 0;

        /// <summary>
        /// The camera is moved even when no shots folder is set; only the checkpoint is skipped.
        /// </summary>
        private async Task Picture(string name)
        {
            Look();
            if (context.ShotsFolder != null)
                await context.Checkpoint($"{model}-{name}");
        }

        /// <summary>The camera beside and behind the hero, looking across at the foe.</summary>
        private void Look()
        {
            var p = hero.transform.position;
            // Without a living foe, a point one unit ahead stands in for it.
            var at = foe ? foe.transform.position : p + Vector3.forward;
            var way = at - p;
            way.y = 0f;
            // Height is dropped first, and a gap under 0.1 units (0.01 squared) falls back to
            // forward because it gives no reliable direction. With the hero at the origin and the
            // foe at (0, 0, 2.2), way is (0, 0, 1), side is (1, 0, 0), and the camera stands at
            // (2.4, 2.2, -3.6) looking at (0, 0.9, 1.1).
            way = way.sqrMagnitude > 0.01f ? way.normalized : Vector3.forward;
            var side = Vector3.Cross(Vector3.up, way);
            camera.transform.position = p - way * 3.6f + side * 2.4f + Vector3.up * 2.2f;
            camera.transform.LookAt((p + at) * 0.5f + Vector3.up * 0.9f);
        }
    }
}
