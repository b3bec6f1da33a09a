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
        var loader = VekCardAssetLoader.Instantiate("vk0012", 2, 1, 1, LoadVekCardType.NORMAL, false, false);
        Assert.Null(loader.backgroundLoader2);
        var entry = new VekCardAssetLoader.Entry(loader);
        Assert.Equal("ERROR", entry.Instantiate().name);
    }
}
