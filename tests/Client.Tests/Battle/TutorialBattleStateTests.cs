/*
 * Checks how a tutorial battle gets its party and its quest start from master tables. The
 * constructor fills the global MasterTables with supporter and stage enemy rows, and Dispose
 * clears them, so a test can rely on exactly these rows. Most tests call the static builders
 * CreateParty and CreateQuestStart and compare the resulting arrays. The last one drives
 * RequestParty and RequestQuestStart on a state whose failure transition leads to a recording
 * state, first with the tables present and then without them.
 */
using Client.Tests.Data;
using Client.Tests.Game;
using Client.Tests.Support;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Battle;

/// <summary>
/// Quest 9 level 1 has three supporter rows: Rio (character 1, dress 5) with weapons in slots 0 and 2 and a gear in
/// slot 1; a bare row (character 2); Mina (character 3) with one weapon and two gear. Level 2 has a row of its own.
/// Its stage enemies are 91 and 92 at level 1 and 93 at level 2.
/// </summary>
[Collection("Kernel")]
public sealed class TutorialBattleStateTests : IDisposable
{
    /// <summary>
    /// Neither value occurs in the tables, so finding them in the party shows they came from the
    /// arguments of CreateParty.
    /// </summary>
    private const ulong PlayerId = 77;
    private const uint PartyId = 4;

    public TutorialBattleStateTests()
    {
        // The tables are static and outlive a test instance, so they are emptied before the rows
        // are put in. The level 2 row stands between the level 1 rows, which makes a lookup that
        // ignores the level visible. Column suffixes count from one while slots count from zero:
        // master_vek_id_1 and master_vek_id_3 end up in slots 0 and 2.
        MasterTables.Clear();
        MasterTables.Put(
            b =>
                [
                    MasterQuestSupporterRow.CreateMasterQuestSupporterRow(
                        b,
                        master_quest_id: 9,
                        quest_level: 1,
                        number: 1,
                        master_character_id: 1,
                        master_character_variation_id: 5,
                        character_level: 4,
                        master_vek_id_1: 10,
                        vek_level_1: 2,
                        master_vek_id_3: 11,
                        vek_level_3: 3,
                        master_gear_id_2: 20,
                        gear_level_2: 6
                    ),
                    MasterQuestSupporterRow.CreateMasterQuestSupporterRow(
                        b,
                        master_quest_id: 9,
                        quest_level: 2,
                        number: 1,
                        master_character_id: 9
                    ),
                    MasterQuestSupporterRow.CreateMasterQuestSupporterRow(
                        b,
                        master_quest_id: 9,
                        quest_level: 1,
                        number: 2,
                        master_character_id: 2,
                        character_level: 1
                    ),
                    MasterQuestSupporterRow.CreateMasterQuestSupporterRow(
                        b,
                        master_quest_id: 9,
                        quest_level: 1,
                        number: 3,
                        master_character_id: 3,
                        master_vek_id_1: 12,
                        vek_level_1: 1,
                        master_gear_id_1: 21,
                        gear_level_1: 1,
                        master_gear_id_3: 22,
                        gear_level_3: 2
                    ),
                ],
            MasterQuestSupporter.GetRootAsMasterQuestSupporter
        );
        // Enemy 93 of level 2 sits between 91 and 92, so the expected list 91, 92 proves both the
        // level filter and the kept table order.
        MasterTables.Put(
            b => [StageEnemy(b, 91, 1), StageEnemy(b, 93, 2), StageEnemy(b, 92, 1)],
            MasterStageEnemy.GetRootAsMasterStageEnemy
        );
    }

    public void Dispose() => MasterTables.Clear();

    private static int StageEnemy(FlatBufferBuilder b, uint id, uint level) =>
        MasterStageEnemyRow.CreateMasterStageEnemyRow(b, master_quest_id: 9, quest_level: level, id: id);

    /// <summary>
    /// Looks up the rows through the table just filled, so it has to run after the constructor's
    /// Put and before any Clear.
    /// </summary>
    private static PartyDataStruct Party() =>
        TutorialBattleState.CreateParty(MasterQuestSupporterExtension.GetInstance().Find(9, 1), PlayerId, PartyId);

    [Fact]
    public void EachSupporterRowOfTheQuestAndLevelIsAMemberInItsOwnSlot()
    {
        var party = Party();

        // Member ids run 1, 2, 3 and here coincide with the character ids. Character 9 belongs to
        // the level 2 row and must not appear.
        Assert.Equal([1u, 2u, 3u], party.characters!.Select(c => c.id));
        Assert.Equal([1u, 2u, 3u], party.characters!.Select(c => c.master_character_id));
        // The third row sets no character_level, so the FlatBuffers default of 0 comes through
        // unchanged.
        Assert.Equal([4, 1, 0], party.characters!.Select(c => c.level));
        Assert.All(party.characters!, c =>
            Assert.Equal((PlayerId, 0, 0, 0), (c.player_id, c.exp, c.limit_break_count, c.got_time))
        );
        // Slot ids start at 0 while character ids start at 1, so member 1 stands in slot 0.
        Assert.Equal([(0u, 1u), (1u, 2u), (2u, 3u)], party.party_slots!.Select(s => (s.slot_id, s.character_id)));
        Assert.All(party.party_slots!, s => Assert.Equal((PlayerId, PartyId), (s.player_id, s.party_id)));
    }

    [Fact]
    public void WeaponsAndGearKeepTheirSlotsAndNeverShareAnId()
    {
        var party = Party();

        // Rio's weapons in slots 0 and 2, Mina's in slot 0; the bare member has none.
        Assert.Equal(
            [(1u, 0u, 10u, 2), (1u, 2u, 11u, 3), (3u, 0u, 12u, 1)],
            party.vek_slots!.Select(s =>
            {
                // Single throws when no weapon or more than one has the slot's id, so this join
                // also checks that every weapon slot points to exactly one weapon.
                var vek = party.veks!.Single(v => v.id == s.vek_id);
                return (s.character_id, s.slot_id, vek.master_vek_id, vek.level);
            })
        );
        // Ids must be unique over the whole party, not just within one member: Rio and Mina both
        // have a weapon in slot 0, and a shared id would make their slots point to the same
        // weapon.
        Assert.Equal(party.veks!.Length, party.veks!.Select(v => v.id).Distinct().Count());
        Assert.Equal(
            [(1u, 1u, 20u, 6), (3u, 0u, 21u, 1), (3u, 2u, 22u, 2)],
            party.gear_slots!.Select(s =>
            {
                var gear = party.gears!.Single(g => g.id == s.gear_id);
                return (s.character_id, s.slot_id, gear.master_gear_id, gear.level);
            })
        );
        Assert.Equal(party.gears!.Length, party.gears!.Select(g => g.id).Distinct().Count());
        // The supporter rows set no such level, so the 1 comes from CreateParty and not from the
        // table.
        Assert.All(party.gears!, g => Assert.Equal(1, g.additional_skill_level));
        Assert.All(party.veks!, v => Assert.Equal((PlayerId, 0, 0), (v.player_id, v.exp, v.is_favorite)));
    }

    [Fact]
    public void OnlyAMemberWithADressWearsOne()
    {
        var party = Party();

        // Only the first row sets master_character_variation_id. The others read as 0, and for
        // them neither a variation nor a variation slot is created.
        var dress = Assert.Single(party.variations!);
        Assert.Equal((1u, PlayerId, 5u), (dress.id, dress.player_id, dress.master_character_variation_id));
        var slot = Assert.Single(party.variation_slots!);
        Assert.Equal((PlayerId, 1u, 0u, 1u), (slot.player_id, slot.character_id, slot.slot_id, slot.variation_id));
        // The member carries the master id of the dress, 5, whereas the slot above refers to the
        // party's own variation id, 1.
        Assert.Equal(5u, party.characters![0].character_variation_id);
    }

    [Fact]
    public void TheStageListsTheQuestLevelsEnemiesInTableOrderWithoutDropsOrGimmicks()
    {
        var rows = MasterStageEnemyExtension.GetInstance().FindAllByMasterQuestIdAndQuestLevel(9, 1, false);

        var stage = TutorialBattleState.CreateQuestStart(rows).stage!;

        Assert.Equal([91u, 92u], stage.enemies!.Select(e => e.master_stage_enemy_id));
        Assert.All(stage.enemies!, e => Assert.Empty(e.master_drop_reward_ids!));
        Assert.Empty(stage.gimmicks!);
    }

    // The state in a machine of its own, its failure edge leading to a state that records what it was given.
    private static (TutorialBattleState state, SeenFatal fatal) InMachine()
    {
        // The failure edge is set before the state is handed out, because a failing request takes
        // it at once and the test reads fatal.entered right after the call.
        var fatal = new SeenFatal();
        var state = new TutorialBattleState
        {
            parameter = new TutorialBattleStateParameter(GameParameters.Game(), 9, 1, 0, PartyId),
        };
        state.FatalErrorStateTransition = fatal.Edge(state);
        return (state, fatal);
    }

    [Fact]
    public void The_start_answers_from_the_tables_and_without_them_ends_in_the_fatal_error()
    {
        // GameData.instance is static, so it is set for this test alone and put back to null in
        // the finally block, even when an assertion throws.
        GameData.instance = new GameData();
        try
        {
            var (state, fatal) = InMachine();
            var finished = 0;

            state.RequestParty(false, () => finished++);
            state.RequestQuestStart(0, () => finished++);
            // Both callbacks have run by the time the requests return; no frame is advanced and
            // nothing is awaited.
            Assert.Equal(2, finished);
            Assert.Equal(3, state.PartyResponse.characters!.Length);
            Assert.Equal([91u, 92u], state.QuestStartResponse.stage!.enemies!.Select(e => e.master_stage_enemy_id));
            Assert.Empty(fatal.entered);

            // With the tables gone the same requests have no rows to answer from.
            MasterTables.Clear();
            Action<TutorialBattleState>[] steps =
            [
                s => s.RequestParty(false, () => finished++),
                s => s.RequestQuestStart(0, () => finished++),
            ];
            // Each request gets a state and a recorder of its own, so the single fatal entry can
            // only come from that request and not from the one before.
            foreach (var step in steps)
            {
                (state, fatal) = InMachine();
                step(state);
                Assert.Equal(FatalErrorStateTransitionExtends.InternalText, Assert.Single(fatal.entered).message);
            }
            // Still 2 from the successful half: a request that ends in the fatal error does not
            // call its completion callback.
            Assert.Equal(2, finished);
        }
        finally
        {
            GameData.instance = null;
        }
    }
}
