using Client.Tests.Core;
using Client.Tests.Data;
using Google.FlatBuffers;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

/// <summary>A kernel with a fresh battle context and a quest environment on it, unloaded after each test.</summary>
public abstract class StageBattleFixture : IDisposable
{
    private readonly KernelScene scene = new();
    protected readonly BasicControllerState state = new();
    protected readonly Environment env;

    protected StageBattleFixture(string mapName)
    {
        scene.Kernel.ControllerState = state;
        env = new Environment(mapName, "", Environment.EMode.Game);
    }

    public void Dispose()
    {
        env.Unload(false);
        scene.Dispose();
    }

    /// <summary>A master table of the given rows, detached from the table cache.</summary>
    protected static T Table<T>(Func<FlatBufferBuilder, int[]> rows, Func<ByteBuffer, T> open)
        where T : class
    {
        MasterTables.Put(rows, open);
        var table = MasterAssetLoader<T>.GetInstanceFromCache(open).asset;
        MasterTables.Clear();
        return table;
    }
}
