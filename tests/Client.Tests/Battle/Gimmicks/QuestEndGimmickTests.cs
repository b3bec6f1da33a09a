/*
 * Checks what GameDataUtils.CreateQuestEndRequest takes from the battle context and writes into a
 * StageStruct. The stage passed in is changed in place and is also the one the returned request
 * carries, so the tests read results from either. Entries are matched by id, and ids the battle
 * does not know are reported as zeros.
 */
using Affordance;
using Nemor;

namespace Client.Tests.Battle.Gimmicks;

[Collection("Kernel")]
public sealed class QuestEndGimmickTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_quest_end_reports_each_gimmicks_status_and_hits_and_zeros_for_one_the_battle_lacks()
    {
        var crate = fixture.Gimmick<HealHpAffordance>("Crate", new HealHpAffordanceParameter());
        crate.StageGimmickId = 41;
        // The count reported is the hits taken, 3 - 1 = 2, not the 1 that is left.
        crate.OrgBreakCount = 3;
        crate.BreakCount = 1;
        crate.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        var stage = new StageStruct
        {
            enemies = [],
            gimmicks =
            [
                new StageGimmickStruct
                {
                    // Equal to the crate's StageGimmickId, which ties this entry to it. The 7s are
                    // filler that must be overwritten, also for id 99, which no gimmick has.
                    master_stage_gimmick_id = 41,
                    status = 7,
                    count = 7,
                },
                new StageGimmickStruct
                {
                    master_stage_gimmick_id = 99,
                    status = 7,
                    count = 7,
                },
            ],
        };

        GameDataUtils.CreateQuestEndRequest(1001, 1, 1, 60, fixture.Context, stage);

        Assert.Equal((1, 2), (stage.gimmicks[0].status, stage.gimmicks[0].count));
        Assert.Equal((0, 0), (stage.gimmicks[1].status, stage.gimmicks[1].count));
    }

    [Fact]
    public void An_enemy_the_battle_lacks_reports_zeros_with_its_drops_and_empty_lists_are_sent_as_lists()
    {
        var stage = new StageStruct
        {
            enemies =
            [
                new StageEnemyStruct
                {
                    // No enemy is created, so id 77 finds none. The 9s must become 0, while the
                    // drop ids must survive.
                    master_stage_enemy_id = 77,
                    master_drop_reward_ids = [5, 6],
                    hp = 9,
                    damage = 9,
                    taken_damage = 9,
                },
            ],
            gimmicks = [],
        };

        var request = GameDataUtils.CreateQuestEndRequest(1001, 2, 3, 60, fixture.Context, stage);

        var enemy = request.stage.enemies[0];
        Assert.Equal((0, 0, 0), (enemy.hp, enemy.damage, enemy.taken_damage));
        Assert.Equal([5u, 6u], enemy.master_drop_reward_ids);
        Assert.Same(stage, request.stage);
        // The arguments 1001, 2, 3, 60 are quest id, level, status and time in that order. Level
        // and status differ here so that swapping them fails the test.
        Assert.Equal((3, 1001u, 2, 60), (request.status, request.master_quest_id, request.level, request.time));
        Assert.NotNull(request.supporters);
        Assert.Empty(request.supporters);
        Assert.NotNull(request.force_abilities);
        Assert.Empty(request.force_abilities);
    }
}
