/*
 * Drives LoadMastersOperator through Enter and then Execute, and checks what it hands to the stage
 * environment and to the controller state. Both tests begin by filling the static table store with
 * empty tables, then replace one entry: with real rows in one case, with a loader whose outcome
 * the test decides in the other. Tables that are already present complete inside Enter, while a
 * pending one keeps Execute waiting until it succeeds or fails.
 */
using System.Reflection;
using Client.Tests.Core;
using Client.Tests.Data;
using Client.Tests.Stage;
using Corvel.StageBuilder;
using Google.FlatBuffers;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the table store used here is static.
/// </summary>
[Collection("Kernel")]
public sealed class LoadMastersOperatorTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();
    private readonly Environment env;

    public LoadMastersOperatorTests()
    {
        // Enter receives only the environment, so the state it fills has to be reachable through
        // the kernel before a test calls it.
        scene.Kernel.ControllerState = state;
        env = new Environment("a-b", "", Environment.EMode.Test);
    }

    public void Dispose()
    {
        env.Unload(false);
        // The tables are static and would otherwise still be loaded when the next test starts.
        MasterTables.Clear();
        scene.Dispose();
    }

    // Every generated table, loaded empty, the way a second battle finds them.
    private static void PutEveryTableEmpty()
    {
        var put = typeof(MasterTables).GetMethod(nameof(MasterTables.Put))!;
        foreach (var type in typeof(MasterQuest).Assembly.GetTypes())
        {
            // The parameter list picks the one-argument overload; FlatBuffers also generates one
            // that takes an object to reuse, and a lookup by name alone would be ambiguous.
            var open = type.GetMethod("GetRootAs" + type.Name, [typeof(ByteBuffer)]);
            if (type.Namespace != "Nemor" || !type.Name.StartsWith("Master", StringComparison.Ordinal) || open == null)
                continue;
            // The table type is known only at run time, so both the typed decoder and the closed
            // Put method are made by reflection. The row callback returns no offsets, which gives
            // a table without rows.
            var decoder = open.CreateDelegate(typeof(Func<,>).MakeGenericType(typeof(ByteBuffer), type));
            put.MakeGenericMethod(type).Invoke(null, [(Func<FlatBufferBuilder, int[]>)(_ => []), decoder]);
        }
    }

    [Fact]
    public void TablesAlreadyLoadedAreHandedOverInsideEnter()
    {
        PutEveryTableEmpty();
        // Comes after the empty fill so that these rows take the place of the empty tribe table.
        MasterTables.Put(
            b =>
                [
                    MasterEnemyTribeRow.CreateMasterEnemyTribeRow(b, Tribe.DRAGON, b.CreateString("first")),
                    MasterEnemyTribeRow.CreateMasterEnemyTribeRow(b, Tribe.DRAGON, b.CreateString("later")),
                ],
            MasterEnemyTribe.GetRootAsMasterEnemyTribe
        );
        var op = new LoadMastersOperator();

        var lines = LogLines.During(() => op.Enter(env)).Select(l => l.text.Split(',')[1]).ToList();

        // The first Execute already succeeds because no load is outstanding after Enter.
        Assert.Equal(TaskState.SUCCESS, op.Execute(env));
        Assert.Equal("Start master-callback", lines[0]);
        Assert.Equal("Finish master-callback", lines[^1]);
        Assert.NotNull(env.QuestMaster);
        Assert.NotNull(env.ListenerSupporterTalkMaster);
        Assert.Same(env.EnemySkillMaster, state.EnemySkillMaster);
        Assert.Same(env.BuffMaster, state.SkillOptionMaster);
        Assert.NotNull(state.AttackMaster);
        Assert.NotNull(state.SkillOptionTypeMaster);
        // Both rows carry DRAGON, so the row read last decides the name and the duplicate raises
        // no error.
        Assert.Equal("later", state.TribeName[Tribe.DRAGON]);
    }

    [Fact]
    public void AFailedTableLoadIsRaisedUnderTheTablesName()
    {
        PutEveryTableEmpty();
        var quest = new Client.Tests.MasterData.ScriptedLoader<MasterQuest>();
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterQuest)] = quest;
        var op = new LoadMastersOperator();
        op.Enter(env);
        // The quest table is the single load left open, and that is enough to hold the step back.
        Assert.Equal(TaskState.WAITING, op.Execute(env));

        quest.Fail(new InvalidOperationException("no data"));

        // The failure is kept when the loader reports it and thrown by the next Execute, wrapped
        // so that the message names the table and the inner exception keeps the cause.
        var error = Assert.Throws<InvalidOperationException>(() => op.Execute(env));
        Assert.Equal("MasterQuest", error.Message);
        Assert.Equal("no data", error.InnerException?.Message);
    }
}
