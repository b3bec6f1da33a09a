/*
 * Checks how Environment turns quest and party data into its player, enemy and gimmick lists, and
 * how it hands over and releases its asset loaders. Party builds the shared input, with a few
 * deliberately dangling references that the list building has to skip. The loader tests put
 * CountingLoader objects into the Loaders map and count the calls that Unload makes. The
 * constructor installs a controller state on the scene's kernel, into which an Environment built
 * for a quest writes the quest id and level.
 */
using Client.Tests.Core;
using Corvel.StageBuilder;
using Engine;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// Tests of one xUnit collection don't run in parallel with each other, which matters here because
/// the kernel state and the lookup caches are shared by the process.
/// </summary>
[Collection("Kernel")]
public sealed class EnvironmentTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();

    public EnvironmentTests() => scene.Kernel.ControllerState = state;

    public void Dispose()
    {
        // Drops the process-wide lookup caches that every environment prepares.
        new Environment().Unload(false);
        scene.Dispose();
    }

    /// <summary>
    /// Party 1 is the chosen one. Its slots 0, 1 and 3 lead to characters 11, 12 and 13, slot 2
    /// names character 99, which has no record, and one slot belongs to party 2. That stray slot
    /// also names character 12, so failing to filter by party would list 12 twice.
    /// </summary>
    private static Environment.GameSceneParameters Party()
    {
        var party = new PartyDataStruct
        {
            party_slots =
            [
                new PartySlotStruct
                {
                    player_id = 7,
                    party_id = 1,
                    slot_id = 0,
                    character_id = 11,
                },
                new PartySlotStruct
                {
                    player_id = 7,
                    party_id = 2,
                    slot_id = 0,
                    character_id = 12,
                },
                new PartySlotStruct
                {
                    player_id = 7,
                    party_id = 1,
                    slot_id = 1,
                    character_id = 12,
                },
                new PartySlotStruct
                {
                    player_id = 7,
                    party_id = 1,
                    slot_id = 2,
                    character_id = 99,
                },
                new PartySlotStruct
                {
                    player_id = 7,
                    party_id = 1,
                    slot_id = 3,
                    character_id = 13,
                },
            ],
            characters =
            [
                new CharacterStruct
                {
                    id = 11,
                    player_id = 7,
                    master_character_id = 100,
                },
                new CharacterStruct
                {
                    id = 12,
                    player_id = 7,
                    master_character_id = 101,
                },
                new CharacterStruct
                {
                    id = 13,
                    player_id = 7,
                    master_character_id = 102,
                },
            ],
            vek_slots =
            [
                new VEKSlotStruct
                {
                    // The links go from slot to owned object to master id: character 11 wears vek
                    // 500, which is master vek 5, and character 12 wears gear 600, which is master
                    // gear 6. The ids differ at each step, so a skipped step gives a wrong number.
                    character_id = 11,
                    slot_id = 0,
                    vek_id = 500,
                },
            ],
            veks = [new VEKStruct { id = 500, master_vek_id = 5 }],
            gear_slots =
            [
                new GearSlotStruct
                {
                    character_id = 12,
                    slot_id = 0,
                    gear_id = 600,
                },
            ],
            gears = [new GearStruct { id = 600, master_gear_id = 6 }],
            variation_slots =
            [
                new CharacterVariationSlotStruct { character_id = 11, variation_id = 900 },
                new CharacterVariationSlotStruct { character_id = 11, variation_id = 901 },
                new CharacterVariationSlotStruct { character_id = 11, variation_id = 999 },
            ],
            variations = [new CharacterVariationStruct { id = 900 }, new CharacterVariationStruct { id = 901 }],
        };
        // The supporter is not part of PartyInfo: its character and veks come separately and
        // without slots, so slot numbers have to be made from the order of the veks.
        return new Environment.GameSceneParameters
        {
            PartyId = 1,
            PartyInfo = party,
            QuestStartInfo = new QuestStartDataStruct
            {
                stage = new StageStruct
                {
                    enemies = [new StageEnemyStruct { master_stage_enemy_id = 31, master_drop_reward_ids = [1, 2] }],
                    gimmicks = [new StageGimmickStruct { master_stage_gimmick_id = 41 }],
                },
            },
            SupporterCharacter = new CharacterStruct { id = 77, player_id = 8 },
            SupporterVeks =
            [
                new VEKStruct { id = 1, master_vek_id = 70 },
                new VEKStruct { id = 2, master_vek_id = 71 },
            ],
        };
    }

    [Fact]
    public void TheChosenPartyThenTheSupporterMakeThePlayerList()
    {
        var env = new Environment(3, 2, 0, Nemor.EventType.INVALID, 0, Nemor.QuestType.MAIN, Party(), null);

        // Character 99 is dropped without leaving a gap, so the supporter lands at index 3, not 4.
        // IsNpc below takes these list indexes.
        Assert.Equal([11u, 12u, 13u, 77u], env.Players.Select(p => p.CharacterInfo.id));
        Assert.Equal(
            [
                Nemor.BankPriority.CHARA_PLAYER,
                Nemor.BankPriority.CHARA_PLAYER,
                Nemor.BankPriority.CHARA_PLAYER,
                Nemor.BankPriority.CHARA_SUPPORTER,
            ],
            env.Players.Select(p => p.BankPriorioty)
        );
        Assert.False(env.IsNpc(1));
        Assert.True(env.IsNpc(3));
        // Character 11 has variation slots for 900, 901 and 999. The last one with a record wins,
        // so 999 is passed over and 901 stays. Character 12 has no variation slot and gets null.
        Assert.Equal(901u, env.Players[0].CharacterVariationStruct.id);
        Assert.Null(env.Players[1].CharacterVariationStruct);
        Assert.Equal(5u, env.Players[0].VekInfo.Values.Single().master_vek_id);
        Assert.Equal(6u, env.Players[1].GearInfo.Values.Single().master_gear_id);
        // For the supporter, the key's vek_id carries the master vek id (70, 71) and not the vek's
        // own id (1, 2), with the position in the list as slot_id.
        Assert.Equal([(70u, 0u), (71u, 1u)], env.Players[3].VekInfo.Keys.Select(k => (k.vek_id, k.slot_id)));
        // The supporter's character belongs to player 8, but its party slot keeps player id 0.
        // InitPlayerListOperatorTests builds its supporter with the same zero.
        Assert.Equal(0ul, env.Players[3].PartySlotInfo.player_id);
        Assert.Equal([1u, 2u], env.Enemies.Single().DropRewardIdList);
        Assert.Equal(41u, env.Gimmicks.Single().StageGimmickId);
        Assert.Equal((3u, 2), (state.QuestId, state.QuestLevel));
        Assert.Equal(Environment.EMode.Game, env.Mode);
        Assert.Equal(0.03f, env.TimePerFrame);
    }

    [Fact]
    public void NoParametersLeaveTheListsEmptyAndARoomBattleHasNoNpc()
    {
        // This constructor takes a map name and a mode in place of a quest, so the lists are
        // filled only by the explicit SetParamsFromGameScene calls. With the same party, index 3
        // is an NPC in Game mode but not in Multi mode.
        var env = new Environment("a-b", "", Environment.EMode.Multi);
        env.SetParamsFromGameScene(null);
        Assert.Empty(env.Players);
        Assert.Empty(env.Enemies);

        env.SetParamsFromGameScene(Party());
        Assert.False(env.IsNpc(3));
    }

    [Fact]
    public void ARetryTakesOverTheLoadersAndTheFullUnloadReleasesThemOnce()
    {
        var first = new Environment(3, 2, 0, Nemor.EventType.INVALID, 0, Nemor.QuestType.MAIN, null, null);
        var loader = new CountingLoader();
        // The null entry checks that the final unload copes with a key that has no loader.
        first.Loaders["k"] = loader;
        first.Loaders["empty"] = null;
        var copy = first.Instantiate(Asset.Create<DamageCalculateParams>());

        // Unload(true) is the partial release before a retry: it destroys the instantiated copy
        // and empties DataAssets but leaves the loaders alone. A frame is run before the copy is
        // tested, so that a destruction put off to the end of the frame counts as well.
        first.Unload(true);
        scene.Frames(1);
        Assert.True(copy == null);
        Assert.Empty(first.DataAssets);
        Assert.Equal(0, loader.Unloads);
        first.SetRetry();

        // Passing a previous environment is not enough: without SetRetry on it, the new one starts
        // with its own empty map.
        var fresh = new Environment(3, 2, 0, Nemor.EventType.INVALID, 0, Nemor.QuestType.MAIN, null, new Environment());
        Assert.False(fresh.IsRetry);
        Assert.Empty(fresh.Loaders);
        var retried = new Environment(3, 2, 0, Nemor.EventType.INVALID, 0, Nemor.QuestType.MAIN, null, first);
        Assert.True(retried.IsRetry);
        // The map itself is shared and not copied, so clearing it through the retried environment
        // also empties it for the first. That is why the second Unload(false) finds nothing left
        // and the count stays at 1.
        Assert.Same(first.Loaders, retried.Loaders);

        retried.Unload(false);
        retried.Unload(false);
        Assert.Equal(1, loader.Unloads);
        Assert.Empty(first.Loaders);
    }

    [Fact]
    public void ALoaderThatFailsToUnloadStopsTheRestAndKeepsTheMap()
    {
        var env = new Environment("a-b", "", Environment.EMode.Test);
        var later = new CountingLoader();
        env.Loaders["bad"] = new CountingLoader { Fails = true };
        env.Loaders["later"] = later;

        // The exception reaches the caller, and the map is cleared only after the loaders have
        // been unloaded, so both entries are still there after a failure.
        Assert.Throws<InvalidOperationException>(() => env.Unload(false));

        Assert.Equal(0, later.Unloads);
        Assert.Equal(2, env.Loaders.Count);
    }

    /// <summary>
    /// Counts completed unloads. With Fails set it throws before counting, so a failed call is not
    /// recorded as an unload.
    /// </summary>
    private sealed class CountingLoader : IAssetLoader
    {
        public int Unloads;
        public bool Fails;

        public bool isBusy => false;

        public float progress => 1f;

        public void Unload()
        {
            if (Fails)
                throw new InvalidOperationException("stuck");
            Unloads++;
        }
    }
}
