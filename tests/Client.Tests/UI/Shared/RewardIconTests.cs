/*
 * Checks the asset strings chosen for a reward's icon: the kind gives the stem and the size its
 * ending, so a second-size gear icon is ImgGear2 while the first size has no digit. An unsupported
 * kind gives an empty prefix and a log line.
 */
using Client.Tests.Data;
using Nemor;

namespace Client.Tests.UI.Shared;

public sealed class RewardIconTests : UnitsFixture
{
    [Theory]
    [InlineData(GameFlowUtils.IconType.Img1, RewardType.VEK, "ImgVek")]
    [InlineData(GameFlowUtils.IconType.Img2, RewardType.GEAR, "ImgGear2")]
    [InlineData(GameFlowUtils.IconType.Img3, RewardType.ITEM, "ImgItem3")]
    [InlineData(GameFlowUtils.IconType.Img2, RewardType.EMBLEM, "")]
    public void The_icon_prefix_follows_the_kind_and_size(GameFlowUtils.IconType size, RewardType type, string prefix)
    {
        uint value = type switch
        {
            RewardType.VEK => 10,
            RewardType.GEAR => 20,
            _ => 30,
        };
        // An emblem also gets empty strings but logs nothing, so an empty prefix alone does not
        // mean the kind was refused.
        GameFlowUtils.GetRewardIconAssetString(size, type, value, out var shownPrefix, out var main, out _);
        Assert.Equal((prefix, prefix), (shownPrefix, main));
        Assert.Empty(logged);
    }

    [Fact]
    public void A_character_has_no_reward_icon()
    {
        GameFlowUtils.GetRewardIconAssetString(
            GameFlowUtils.IconType.Img1,
            RewardType.CHARACTER,
            100,
            out var prefix,
            out _,
            out _
        );
        Assert.Equal("", prefix);
        Assert.Equal(["unsupported reward type : CHARACTER"], logged.Select(message => message.text));
    }
}
