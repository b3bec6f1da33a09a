/*
 * Checks which file paths and sub-loaders the weapon card loader and the weapon loader choose for
 * given arguments. The tests create loaders and read their properties without calling Load, so
 * they need neither bundles nor a shared fixture.
 */
using Engine;

namespace Client.Tests.Assets;

/// <summary>The weapon card loader's layer paths and the card objects its entry builds.</summary>
public sealed class VekCardLoaderTests
{
    [Theory]
    [InlineData(LoadVekCardType.NORMAL, "vek_template/frame_04/frame_04")]
    [InlineData(LoadVekCardType.EVOLUTION, "vek_template/frame_04_evolution/frame_04_evolution")]
    [InlineData(LoadVekCardType.GACHA, "vek_template/frame_vek_lottery_04/frame_vek_lottery_04")]
    public void The_frame_follows_the_rarity_and_the_kind_of_card(LoadVekCardType type, string frame)
    {
        // The 4 returns in the frame and background names, and fetchNextBackground adds the
        // background one higher, 05.
        var loader = VekCardAssetLoader.Instantiate("vk0012", 4, 2, 3, type, fetchNextBackground: true, hq: false);
        Assert.Equal(frame, loader.frameLoader.FilePath);
        Assert.Equal("vek_card2/vk0012/vk0012", loader.cardLoader.FilePath);
        Assert.Equal("vek_template/background_04/background_04", loader.backgroundLoader.FilePath);
        Assert.Equal("vek_template/background_05/background_05", loader.backgroundLoader2.FilePath);
        Assert.False(loader.isBusy);
        Assert.Equal(0f, loader.progress);
    }

    [Fact]
    public void Without_a_frame_the_card_is_a_plain_copy_or_an_error_object()
    {
        // Without fetchNextBackground the second background loader stays null. Nothing has been
        // loaded either, so the entry has no card to copy and builds the object named ERROR.
        var loader = VekCardAssetLoader.Instantiate("vk0012", 2, 1, 1, LoadVekCardType.NORMAL, false, false);
        Assert.Null(loader.backgroundLoader2);
        var entry = new VekCardAssetLoader.Entry(loader);
        Assert.Equal("ERROR", entry.Instantiate().name);
    }

    /// <summary>
    /// The first row shows that loadCutin decides first: a HIGH cut-in without it loads neither
    /// part.
    /// </summary>
    [Theory]
    [InlineData(false, Nemor.SkillCutInType.HIGH, false, false)]
    [InlineData(true, Nemor.SkillCutInType.LOW, true, false)]
    [InlineData(true, Nemor.SkillCutInType.HIGH, true, true)]
    public void A_weapon_loads_its_card_for_a_cut_in_and_the_cut_in_parameters_only_for_a_high_one(
        bool loadCutin,
        Nemor.SkillCutInType cutin,
        bool card,
        bool parameters
    )
    {
        var loader = VekAssetLoader.Instantiate(
            "VEK0012_b",
            "vk0012_seq",
            4,
            cutin,
            Nemor.Attributes.WATER,
            Nemor.AttackCategory.SLASH,
            loadCutin
        );
        Assert.Equal(card, loader.CardAssetLoader is not null);
        Assert.Equal(parameters, loader.HighCutinParamsLoader is not null);
        // The path holds the bare vk0012, although the loader was given VEK0012_b and vk0012_seq.
        if (card)
            Assert.Equal("vek_card2/vk0012/vk0012", loader.CardAssetLoader.cardLoader.FilePath);
        Assert.Equal(Nemor.Attributes.WATER, loader.Attribute);
    }
}
