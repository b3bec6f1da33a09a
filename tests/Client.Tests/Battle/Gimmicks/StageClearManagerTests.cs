/*
 * Checks how the context's StageClearManager decides from its added conditions whether a stage is
 * won or lost. Each test adds conditions and then asks for the verdict; the gimmick test also
 * registers a clear target with the fixture's manager first. A win found by isStageClear is
 * recorded in the context's IsClear.
 */
namespace Client.Tests.Battle.Gimmicks;

[Collection("Kernel")]
public sealed class StageClearManagerTests : IDisposable
{
    private readonly GimmickFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private StageClearManager Manager => fixture.Context.stageClearManager;

    [Fact]
    public void Without_conditions_a_stage_is_neither_cleared_nor_failed()
    {
        Assert.False(Manager.isStageClear());
        Assert.False(Manager.isStageFaild());
    }

    [Theory]
    [InlineData(ClearCondition.EType.KillEnemy, true)]
    [InlineData(ClearCondition.EType.HPHalfEnemy, true)]
    [InlineData(ClearCondition.EType.KillGimmick, false)]
    [InlineData((ClearCondition.EType)7, false)]
    public void With_no_clear_target_only_the_gimmick_condition_waits(ClearCondition.EType type, bool cleared)
    {
        Manager.AddClearCondition(type);

        Assert.Equal(cleared, Manager.checkStageClear());
        // checkStageClear only gives the verdict: IsClear stays false even in the rows where it
        // returns true.
        Assert.False(fixture.Context.IsClear);
    }

    [Fact]
    public void A_win_by_breaking_a_gimmick_alone_clears_the_stage()
    {
        var crystal = fixture.Gimmick<HurtAndDestroyAffordance>("Crystal", new HurtAndDestroyAffordanceParameter());
        fixture.Manager.RegisterClearTargetList(crystal);
        // No enemy is registered as a target, so this condition is already met and the crystal
        // alone holds back the win.
        Manager.AddClearCondition(ClearCondition.EType.KillEnemy);
        Manager.AddClearCondition(ClearCondition.EType.KillGimmick);
        Assert.False(Manager.isStageClear());

        crystal.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);

        Assert.True(Manager.isStageClear());
        Assert.True(fixture.Context.IsClear);
    }

    [Theory]
    [InlineData(FaildCondition.EType.TimeUp, false)]
    [InlineData(FaildCondition.EType.DeadSupporter, true)]
    [InlineData((FaildCondition.EType)9, false)]
    public void A_party_without_supporters_counts_its_supporters_as_fallen(FaildCondition.EType type, bool failed)
    {
        // Sets a running time limit, so the TimeUp row is asked while time is left and expects no
        // failure.
        Kernel.I.Time.InitTimeLimit(3, 0);
        Manager.AddFaildCondition(type);

        Assert.Equal(failed, Manager.isStageFaild());
    }
}
