using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Corvel.StageBuilder;
using Engine;
using Scenarios.Runner;
using Scenarios.World;
using Environment = Corvel.StageBuilder.Environment;
using Task = System.Threading.Tasks.Task;

namespace Scenarios.Stage;

/// <summary>
/// The stage builder under the engine host: quest 1001 of the sample tables, the starter party of three with a
/// friend's supporter and the quest start's enemies of both areas, built through every task of the build graph from the compiled content and the staged battle
/// assets; the stage is then pictured from the battle camera, from above, and at the barrier with the jewels behind it.
/// </summary>
public sealed class StageScenario : Scenario
{
    private const uint QuestId = 1001;
    private const uint QuestLevel = 1;
    private const int BuildBudgetFrames = 2400;
    private static readonly uint[] StageEnemies = [100101, 100102, 100103, 100104];
    private const int Areas = 2;

    public override string Name => "stage";

    public override string Description => "builds a quest's stage with the stage builder and pictures it";

    public override async Task Run(ScenarioContext context)
    {
        var (state, _) = await Build(context);
        ScenarioContext.Assert(
            state.MapHandler != null && state.NavigationMesh.Count == Areas,
            "each area has its mesh"
        );
        ScenarioContext.Assert(
            state.partyManager.PlayerList.Count == Party.Length + 1,
            "the party and the supporter are on the stage"
        );
        ScenarioContext.Assert(
            state.partyManager.PlayerList.All(p => p.SequencerAction.SequencerList.ContainsKey("attack1")),
            "every member has its own sequences"
        );
        ScenarioContext.Assert(
            state.enemyManager.EnemyList.Count == StageEnemies.Length,
            "the slimes of the road and the warden of the hill wait"
        );
        ScenarioContext.Assert(
            state
                .stageClearManager.clearConditionList.Select(c => c.Type)
                .SequenceEqual([ClearCondition.EType.KillEnemy]),
            "the quest is cleared by defeating its enemies"
        );
        var supporter = state.partyManager.PlayerList.Single(p => p.is_npc);
        ScenarioContext.Assert(
            supporter.is_npc && supporter.name == $"NPC{Party.Length}" && supporter.sceneObject.activeSelf,
            $"the supporter is marked, named NPC{Party.Length} and active beside the leader"
        );
        ScenarioContext.Assert(
            state
                .partyManager.PlayerList.Where(p => !p.is_npc)
                .Select(p => p.sceneObject.activeSelf)
                .SequenceEqual([true, false, false]),
            "the leader is out and the two others wait to be switched in"
        );
        ScenarioContext.Assert(
            state.partyManager.PlayerList.All(p => p.GetComponent<CutinComponent>().mQuestClearParams != null),
            "every party member has its quest-clear camera"
        );
        ScenarioContext.Assert(
            new[] { state.AreaClear, state.QuestFailed, state.TimeOver, state.BossAppear }.All(o => o && !o.activeSelf),
            "the staging overlays wait, hidden, on the cut-in canvas"
        );
        ScenarioContext.Assert(
            state.enemyManager.EnemyList.All(e => !e.sceneObject.activeSelf),
            "every enemy waits inactive for its group (active: "
                + string.Join(
                    ", ",
                    state.enemyManager.EnemyList.Where(e => e.sceneObject.activeSelf).Select(e => e.StageEnemyId)
                )
                + ")"
        );
        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.sceneObject.SetActive(true);
        BattleScene.LookFromBehind(state);
        // The UI camera made for the battle's canvases clears the screen like the out-game one; the battle's views
        // are drawn over the world, so here it keeps what the battle camera drew.
        UICameraManager.GetCamera("DefaultUICamera").clearing = CameraClear.DepthOnly;
        await context.Frames(2);
        await context.Checkpoint("battle-camera");
        BattleScene.LookFromAbove(state);
        await context.Frames(2);
        await context.Checkpoint("from-above");
        // The barrier across the road and the jewels behind it, once their glow has had a second to rise.
        BattleScene.LookAt(state, new Vector3(-2f, 5.5f, 15f), new Vector3(1f, 0.5f, 31f));
        await context.Frames(60);
        await context.Checkpoint("barrier-and-jewels");
    }

    /// <summary>The starter characters, in the party slots a new player has them in.</summary>
    private static readonly uint[] Party = [1, 2, 3];

    /// <summary>The weapons the starters carry: the ember dagger, the wildflower staff and the oak shield.</summary>
    private static readonly uint[] StarterWeapons = [1, 2, 3];

    /// <summary>Installs the content and builds quest 1001's stage through every task of the build graph.</summary>
    public static Task<(BasicControllerState state, Environment env)> Build(ScenarioContext context) =>
        Build(context, Party, StarterWeapons);

    /// <summary>Builds quest 1001's stage for a party of the given characters, each carrying the weapon beside it.</summary>
    public static async Task<(BasicControllerState state, Environment env)> Build(
        ScenarioContext context,
        uint[] party,
        uint[] weapons
    )
    {
        await StageRepository.Install(context);
        var state = BattleScene.Open();
        var env = new Environment(
            QuestId,
            QuestLevel,
            0,
            Nemor.EventType.INVALID,
            0,
            Nemor.QuestType.MAIN,
            QuestStart(party, weapons),
            null
        );
        var builder = new StageBuilder(env);
        Exception failure = null;
        // The harness steps the battle every frame, where the game only starts its loop once the stage stands: the
        // gimmicks wait, so that none of them runs before the start point has shown the first area alone.
        state.SetPauseGimmick(true);
        await context.Until(
            () =>
            {
                if (failure != null || builder.Finished)
                    return true;
                try
                {
                    builder.Execute();
                }
                catch (Exception e)
                {
                    failure = e;
                }
                return failure != null || builder.Finished;
            },
            "the stage to build",
            BuildBudgetFrames
        );
        state.SetPauseGimmick(false);
        var head = builder.TaskManager.RunningTasks.Count > 0 ? builder.TaskManager.RunningTasks.Peek() : null;
        ScenarioContext.Assert(
            failure == null,
            $"the build passes task {head?.Name} ({head?.Operator.GetType().Name}): {failure}"
        );
        return (state, env);
    }

    // What the server's quest start and party responses hand the warm-up: the player's three starters in party 1, a
    // friend's character as supporter, and the stage's enemies.
    private static Environment.GameSceneParameters QuestStart(uint[] party, uint[] weapons)
    {
        var characters = party
            .Select(master => new CharacterStruct
            {
                id = 10 + master,
                player_id = 1,
                master_character_id = master,
                level = 10,
            })
            .ToArray();
        return new Environment.GameSceneParameters
        {
            PartyId = 1,
            PartyInfo = new PartyDataStruct
            {
                characters = characters,
                party_slots =
                [
                    .. characters.Select(
                        (character, i) =>
                            new PartySlotStruct
                            {
                                player_id = 1,
                                party_id = 1,
                                slot_id = (uint)i + 1,
                                character_id = character.id,
                            }
                    ),
                ],
                // Each starter carries its first weapon, as a new player's party does.
                vek_slots =
                [
                    .. characters.Select(
                        (character, i) =>
                            new VEKSlotStruct
                            {
                                player_id = 1,
                                character_id = character.id,
                                slot_id = 1,
                                vek_id = (uint)i + 1,
                            }
                    ),
                ],
                veks =
                [
                    .. party.Select(
                        (master, i) =>
                            new VEKStruct
                            {
                                id = (uint)i + 1,
                                player_id = 1,
                                master_vek_id = weapons[i],
                                level = 1,
                            }
                    ),
                ],
                gear_slots = [],
                gears = [],
                variation_slots = [],
                variations = [],
            },
            SupporterCharacter = new CharacterStruct
            {
                id = 21,
                player_id = 2,
                master_character_id = 1,
                level = 12,
            },
            QuestStartInfo = new QuestStartDataStruct
            {
                stage = new StageStruct
                {
                    enemies = [.. StageEnemies.Select(id => new StageEnemyStruct { master_stage_enemy_id = id })],
                    gimmicks = [],
                },
            },
        };
    }
}
