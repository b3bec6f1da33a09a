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
}
