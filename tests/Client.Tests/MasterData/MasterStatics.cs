using Engine;

namespace Client.Tests.MasterData;

/// <summary>The loader caches, id caches and log are process-wide: tests over them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MasterStatics
{
    public const string Name = "master statics";
}

/// <summary>Empties every master cache around a test and records what it logs.</summary>
public abstract class MasterTestBase : IDisposable
{
    protected readonly List<LogMessage> logged = [];

    protected MasterTestBase()
    {
        Reset();
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        Log.messageLogged -= logged.Add;
        Reset();
    }

    protected IEnumerable<string> Errors => logged.Where(m => m.level >= LogLevel.Error).Select(m => m.text);

    protected IEnumerable<string> Warnings => logged.Where(m => m.level == LogLevel.Warning).Select(m => m.text);

    /// <summary>Puts a loaded table into the built-in cache, where every lookup finds it.</summary>
    protected static T Loaded<T>(T table)
        where T : class
    {
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(T)] = new ScriptedLoader<T>
        {
            Table = table,
        }.AlreadyLoaded();
        return table;
    }

    private static void Reset()
    {
        MasterAssetLoader.CleanBuildinCache();
        MasterAssetLoader.CleanDownloadCache();
        VEKExtension.ClearCache();
        MasterGearExtension.ClearCache();
        PersonalSkillExtension.ClearCache();
        SkillOptionExtension.ClearCache();
        MasterStageEnemyExtension.ClearCache();
    }
}
