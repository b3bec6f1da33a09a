/*
 * Pins the task graph that constructing a StageBuilder leaves in its TaskManager. The Graph table
 * holds the expected operators and dependencies, and the first test compares it with the waiting
 * tasks position by position. The second test ignores the table and checks a rule of the order
 * itself: a task comes after its dependencies. No task is executed here, so a change in
 * StageBuilder's order or dependencies has to be matched in the table.
 */
using Corvel.StageBuilder;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because an
/// environment touches process-wide state.
/// </summary>
[Collection("Kernel")]
public sealed class StageBuilderTests : IDisposable
{
    // Operator class and the numbers (from 1) of the tasks each one waits for, in the order they are added.
    private static readonly (Type Operator, int[] After)[] Graph =
    [
        (typeof(LoadMastersOperator), []),
        (typeof(LoadMapDataOperator), [1]),
        (typeof(InitPlayerListOperator), [1, 2]),
        (typeof(InitEnemyListOperator), [1, 2]),
        (typeof(LoadCommonAssetsOperator), []),
        (typeof(LoadDropEffectOperator), [3, 4]),
        (typeof(PreloadEffectsOperator), [2]),
        (typeof(LoadPlayerConfigOperator), [3, 5]),
        (typeof(LoadPlayerSkillSequencerOperator), [3, 5]),
        (typeof(LoadCharacterMotionOperator), [3]),
        (typeof(LoadCharacteModelOperator), [3]),
        (typeof(CreatePlayerObjectOperator), [3, 5, 7]),
        (typeof(CreatePlayerModelObjectOperator), [10, 11, 12]),
        (typeof(SetPlayerParametersOperator), [12]),
        (typeof(SetupPlayerOperator), [8, 9, 12, 13]),
        (typeof(CreatePlayerWeaponModelObjectOperator), [15]),
        (typeof(SetupPlayerSkillOperator), [9, 10, 12]),
        (typeof(SetupPlayerForceAbilityOperator), [12]),
        (typeof(SetupPlayerPersonalSkillOperator), [12]),
        (typeof(LoadEnemyModelOperator), [4]),
        (typeof(LoadEnemyMotionOperator), [4]),
        (typeof(LoadEnemyConfigOperator), [4, 5, 21]),
        (typeof(CreateEnemyObjectOperator), [4, 5, 7]),
        (typeof(CreateEnemyModelObjectOperator), [20, 21, 23]),
        (typeof(SetupEnemyOperator), [6, 22, 24]),
        (typeof(CreateEnemyWeaponModelObjectOperator), [25]),
        (typeof(LoadGimmickObjectOperator), [2]),
        (typeof(SetupMapOperator), [2]),
        (typeof(CreateGimmickGroupOperator), [6, 7, 27, 28]),
        (typeof(BuildNavigationMeshOperator), [5, 28, 29]),
        (typeof(BuildEQSGridOperator), [30]),
        (typeof(LoadScenarioOperator), [2, 10, 11, 20, 21, 27]),
        (typeof(SetupCameraOperator), [2, 10, 11, 20, 21, 27]),
        (typeof(LoadUIOperator), [2, 10, 11, 14, 20, 21, 27]),
        (typeof(LoadSoundOperator), [2, 10, 11, 14, 20, 21, 27]),
        (typeof(SetupUIOperator), [34]),
        (typeof(SetupStageClearOperator), [1]),
        (typeof(SetupStageFailedOperator), [1]),
        (typeof(SetupGateKeysOperator), [5]),
        (typeof(SetupDamageCalculateParameterOperator), [5]),
        (typeof(InitCurrentTargetOperator), [15, 25]),
        (typeof(InitTimeLimitOperator), [1]),
        (typeof(InitGimmickOperator), [14, 29]),
        (typeof(SetupPathfinderOperator), [15, 25, 30]),
        (typeof(SetupGOAPOperator), [15]),
        (typeof(SetupAssetLinkOperator), [1]),
        (typeof(SetupEnemyDirectionManagerOperator), [5]),
        (typeof(OptimizeTransformHierarchyOperator), [15, 16, 25, 26]),
    ];

    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own environment and
    /// Dispose unloads it afterwards.
    /// </summary>
    private readonly Environment env = new("a-b", "", Environment.EMode.Test);

    public void Dispose() => env.Unload(false);

    [Fact]
    public void SetupAddsTheFortyEightTasksInOrderWithTheirDependencies()
    {
        var tasks = new StageBuilder(env).TaskManager.WaitingTasks.ToList();

        // Comparing the counts first keeps Graph[i] in range and reports a missing or extra task
        // as a plain count mismatch.
        Assert.Equal(Graph.Length, tasks.Count);
        for (var i = 0; i < tasks.Count; i++)
        {
            // IsType demands the exact class, so a subclass of the listed operator would fail.
            Assert.IsType(Graph[i].Operator, tasks[i].Operator);
            Assert.Equal(TaskState.INIT, tasks[i].Operator.State);
            // Graph counts from 1, hence the + 1: the task at index 12,
            // CreatePlayerModelObjectOperator, must give 10, 11, 12. Null dependencies count as
            // none, and a dependency outside the list would give 0, a number no row uses. The
            // order of the dependencies is compared as well.
            var after = tasks[i].Dependencies?.Select(t => tasks.IndexOf(t) + 1) ?? [];
            Assert.Equal(Graph[i].After, after);
        }
        Assert.Equal("マスターロード", tasks[0].Name);
        Assert.Equal("骨構造最適化", tasks[^1].Name);
    }

    [Fact]
    public void EveryTaskIsAddedAfterTheTasksItWaitsFor()
    {
        var tasks = new StageBuilder(env).TaskManager.WaitingTasks.ToList();

        // A strictly smaller index for each dependency also rules out cycles, since a cycle would
        // need at least one task to wait for a later one.
        Assert.All(tasks, t => Assert.All(t.Dependencies ?? [], d => Assert.True(tasks.IndexOf(d) < tasks.IndexOf(t))));
        // The two tasks ready at the start are the two Graph rows with an empty list, numbers 1
        // and 5.
        Assert.Equal(
            [typeof(LoadMastersOperator), typeof(LoadCommonAssetsOperator)],
            tasks.Where(t => t.IsReady).Select(t => t.Operator.GetType())
        );
    }
}
