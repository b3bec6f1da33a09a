using AssetBundleComponent;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Combat;

/// <summary>The content build's built-in bundles, opened as the game's asset repository, so loaders find them.</summary>
public static class BuiltContent
{
    private const int Budget = 600;

    public static async Task<RepositoryCluster> Mount(ScenarioContext context, string output)
    {
        Resources.source = ResourceFolder.Source(Path.Combine(output, "resources"));
        TemplateComponents.RegisterDefaults();
        Application.streamingAssetsPath = Path.Combine(output, "streaming");
        var cluster = RepositoryCluster.Use(RepositoryClusterReader.Load(RepositoryCluster.ResourceName));
        await Views.ViewsScenario.Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate(), Budget);
        await Gate(context);
        await Tables(context);
        await CommonEffects(context);
        return cluster;
    }

    /// <summary>The common effects (hits, ailments, buffs), pooled as the stage build pools them.</summary>
    private static async Task CommonEffects(ScenarioContext context)
    {
        if (effects.Count > 0)
            return;
        foreach (var name in CommonCollections)
        {
            var loader = EffectCollectionAssetLoader.Instantiate(name, true);
            var done = false;
            Exception failure = null;
            loader.Load(_ => done = true, error => failure = error);
            await context.Until(() => done || failure is not null, $"the effects {name} to load", Budget);
            ScenarioContext.Assert(failure is null && loader.asset != null, $"the effects {name} load: {failure}");
            effects.AddRange(loader.asset.Collection);
        }
    }

    /// <summary>Enters the common effects, with instances in the pool of the battle context now in force.</summary>
    public static void PoolEffects()
    {
        foreach (var effect in effects)
            ParticleManager.Register(effect.name, effect, 1);
    }

    private static readonly List<Corvel.Effect.EffectParameter> effects = [];
    private static readonly string[] CommonCollections = ["ef_ge", "ef_ge_common"];

    /// <summary>
    /// The attack tables the battle reads on every hit and the weapon tables its skills come from, loaded as the
    /// stage build loads them.
    /// </summary>
    private static async Task Tables(ScenarioContext context)
    {
        var left = 8;
        Exception failure = null;
        void Done() => left--;
        void Failed(Exception error) => failure = error;
        Nemor.MasterUtils.LoadMaster(Nemor.MasterAttackData.GetRootAsMasterAttackData, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterAttackOption.GetRootAsMasterAttackOption, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterKnockback.GetRootAsMasterKnockback, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterAttackOptionType.GetRootAsMasterAttackOptionType, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterVEK.GetRootAsMasterVEK, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterVEKRarity.GetRootAsMasterVEKRarity, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterSkillOption.GetRootAsMasterSkillOption, Done, Failed);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterSkillOptionType.GetRootAsMasterSkillOptionType, Done, Failed);
        await context.Until(() => left == 0 || failure is not null, "the attack and weapon tables to load", Budget);
        ScenarioContext.Assert(failure is null, $"the attack and weapon tables load: {failure}");
    }

    /// <summary>Hands the loaded attack tables and the damage tuning to a battle context, as the stage build does.</summary>
    public static void HandTables(BasicControllerState state)
    {
        // The battle's damage tuning asset holds the record's own values, so a fresh record stands for it.
        state.DamageCalculateParameter = Engine.Asset.Create<DamageCalculateParams>();
        var attacks = Table(Nemor.MasterAttackData.GetRootAsMasterAttackData);
        if (attacks == null)
            return;
        state.AttackMaster = new CachedMasterAttackData(attacks);
        state.AttackOptionMaster = Table(Nemor.MasterAttackOption.GetRootAsMasterAttackOption)
            .BuildAttackOptionMasterList();
        state.KnockbackMaster = Table(Nemor.MasterKnockback.GetRootAsMasterKnockback);
    }

    private static T Table<T>(Func<Google.FlatBuffers.ByteBuffer, T> decoder)
        where T : class => MasterAssetLoader<T>.GetInstanceFromCache(decoder).asset;

    /// <summary>The battle's feature switches, as the warm-up loads them.</summary>
    private static async Task Gate(ScenarioContext context)
    {
        if (Corvel.Gatekeeper.Gatekeeper.I != null)
            return;
        var loader = GatekeeperAssetLoader.Instantiate(Environment.UserName);
        var done = false;
        Exception failure = null;
        loader.Load(_ => done = true, error => failure = error);
        await context.Until(() => done || failure is not null, "the feature switches to load", Budget);
        ScenarioContext.Assert(
            failure is null && Corvel.Gatekeeper.Gatekeeper.I != null,
            $"the switches load: {failure}"
        );
    }
}
