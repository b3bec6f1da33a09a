/*
 * Pins how effect names become asset paths, which names are refused and what a loader made from an
 * old-style name does. The tests instantiate loaders and read back the path, flags and idle state.
 * Only the old-style case calls Load, to see its error callback.
 */
using Engine;

namespace Client.Tests.Fx;

public sealed class EffectLoaderTests
{
    /// <summary>
    /// ef_ge_common lies directly in its category folder, while ef_ch0012 and ef_en0201 get a
    /// folder of their own name below it.
    /// </summary>
    [Theory]
    [InlineData("ef_ge_common", "effects/ef_ge/ef_ge_common")]
    [InlineData("ef_ch0012", "effects/ef_ch/ef_ch0012/ef_ch0012")]
    [InlineData("ef_en0201", "effects/ef_en/ef_en0201/ef_en0201")]
    public void Collections_lie_in_their_categorys_bundle_or_one_of_their_own(string name, string path)
    {
        var loader = EffectCollectionAssetLoader.Instantiate(name, errorOnNotFound: false);
        Assert.Equal(path, loader.Path);
        Assert.False(loader.EffectCollectionDataLoader.ErrorOnNotFound);
        Assert.Null(loader.asset);
        Assert.False(loader.isBusy);
    }

    [Theory]
    [InlineData("ef_xx_foo")]
    [InlineData("ef_g")]
    public void A_collection_outside_the_categories_is_refused(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => EffectCollectionAssetLoader.Instantiate(name, true));
        Assert.Equal("Invalid effect category: " + name, error.Message);
    }

    /// <summary>
    /// The folder comes from part of the name and differs by family: ef_sk01_hit_params drops
    /// _params, ef_vk0012_slash drops _slash, yet ef_boss03_roar keeps its whole name.
    /// </summary>
    [Theory]
    [InlineData("ef_sk01_hit_params", "effects/ef_sk/ef_sk01_hit/ef_sk01_hit_params")]
    [InlineData("ef_boss03_roar", "effects/ef_boss/ef_boss03_roar/ef_boss03_roar")]
    [InlineData("ef_vk0012_slash", "effects/ef_vk/ef_vk0012/ef_vk0012_slash")]
    [InlineData("ef_fa0101_a", "effects/ef_fa/ef_fa0101/ef_fa0101_a")]
    public void Single_effects_are_found_by_the_family_in_their_name(string name, string path)
    {
        var loader = EffectParameterAssetLoader.Instantiate(name);
        Assert.Equal(path, loader.EffectParameterDataLoader.FilePath);
        Assert.True(loader.EffectParameterDataLoader.ErrorOnNotFound);
    }

    [Fact]
    public void Collection_families_are_refused_one_at_a_time_and_old_names_only_log()
    {
        var error = Assert.Throws<ArgumentException>(() => EffectParameterAssetLoader.Instantiate("ef_ch0001_hit"));
        Assert.EndsWith(": ef_ch0001_hit", error.Message, StringComparison.Ordinal);
        var logged = new List<LogMessage>();
        // The log event is static, so the handler is attached around this one call and removed
        // again.
        Log.messageLogged += logged.Add;
        var old = EffectParameterAssetLoader.Instantiate("hit_old");
        Log.messageLogged -= logged.Add;
        // An old name yields a loader without a data loader, so Load must answer through the error
        // callback and leave the loader idle.
        Assert.Null(old.EffectParameterDataLoader);
        Assert.Contains(logged, m => m.text == "旧型式のエフェクト名です： hit_old");
        Exception failure = null;
        old.Load(_ => Assert.Fail("nothing to load"), e => failure = e);
        Assert.NotNull(failure);
        Assert.False(old.isBusy);
        Assert.Equal(0f, old.progress);
    }
}
