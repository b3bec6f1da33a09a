/*
 * Checks how the home screen turns master data into what it displays: the banner carousel, the
 * stage background with its fallback, and the number on a badge. Rows are built as FlatBuffers
 * tables by the helpers Banner and Background, and Loaded puts tables where the code under test
 * looks them up. Errors and Warnings collect what is logged, so a missing table or unreadable time
 * is checked by its message as well as its result.
 */
using Client.Tests.MasterData;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Home;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because loaded master
/// tables are shared state.
/// </summary>
[Collection(MasterStatics.Name)]
public sealed class HomeBannerTests : MasterTestBase
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_carousel_keeps_open_banners_whose_lottery_is_open_in_priority_order()
    {
        // The lotteries are looked up, not passed in, so they must be loaded before OpenBanners
        // runs. Lottery 2 closed on 1 March, three days before Noon.
        Loaded(
            TableFixture.Table(
                MasterLottery.GetRootAsMasterLottery,
                b => MasterLotteryRow.CreateMasterLotteryRow(b, id: 1),
                b => MasterLotteryRow.CreateMasterLotteryRow(b, id: 2, closed_atOffset: b.CreateString("2026-03-01"))
            )
        );
        // Priorities 60, 50 and 40 all drop out: the banner itself has closed, lottery 99 does not
        // exist, lottery 2 is over. That leaves 30 before 10, and "news" needs no lottery for its
        // value 0.
        MasterHomeBanner table = TableFixture.Table(
            MasterHomeBanner.GetRootAsMasterHomeBanner,
            b => Banner(b, "news", BannerType.ANNOUNCEMENT, 0, 10),
            b => Banner(b, "closed-lottery", BannerType.GEAR_LOTTERY, 2, 40),
            b => Banner(b, "open-lottery", BannerType.VEK_LOTTERY, 1, 30),
            b => Banner(b, "missing-lottery", BannerType.CHARACTER_LOTTERY, 99, 50),
            b => Banner(b, "closed-banner", BannerType.MISSION, 0, 60, closeAt: "2026-03-02")
        );

        var banners = HomeMenuExtension.OpenBanners(table, Noon);

        Assert.Equal(["open-lottery", "news"], banners.Select(banner => banner.assetName));
        Assert.Equal([1u, 0u], banners.Select(banner => banner.value));
        Assert.Equal([(int)BannerType.VEK_LOTTERY, (int)BannerType.ANNOUNCEMENT], banners.Select(b => b.bannerType));
    }

    // A start that does not read as a time never opens a row; an end that does not read never closes one.
    [Fact]
    public void The_home_stage_skips_a_background_whose_times_do_not_read_and_falls_back_without_a_table()
    {
        // This must come before Loaded, since it relies on no background table being there.
        Assert.Equal((HomeWarmupState.DefaultHomeName, "cr0001", "lc0001"), HomeWarmupState.StageNames());
        Assert.Equal([HomeWarmupState.BackgroundNotLoaded], Errors);

        Loaded(
            TableFixture.Table(
                MasterHomeBackground.GetRootAsMasterHomeBackground,
                b => Background(b, 3, "hm0003", openAt: "soon"),
                b => Background(b, 5, "hm0005", closeAt: "never")
            )
        );
        // Row 5 has no start at all and still counts as open, unlike row 3 whose start is
        // unreadable. The two warnings match the two unreadable times.
        Assert.Equal("hm0005", HomeWarmupState.StageNames().home);
        Assert.Equal(2, Warnings.Count());

        var talk = new HomeCharacterTalkManager();
        talk.InitializeMasterData(Noon);
        Assert.Empty(talk.talkCollections);
        Assert.Equal("masterHomeCharacterTalk not found.", Errors.Last());
    }

    private static int Background(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        string stage,
        string openAt = null,
        string closeAt = null
    ) =>
        MasterHomeBackgroundRow.CreateMasterHomeBackgroundRow(
            b,
            id,
            b.CreateString(stage),
            b.CreateString("cr"),
            b.CreateString("lc"),
            openAt == null ? default : b.CreateString(openAt),
            closeAt == null ? default : b.CreateString(closeAt)
        );

    [Fact]
    public void Without_the_banner_table_the_carousel_is_empty() =>
        Assert.Empty(HomeMenuExtension.OpenBanners(null, Noon));

    /// <summary>
    /// The limit itself is still shown as a number; only from 100 does the given overflow text
    /// replace it.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void A_badge_shows_its_number_up_to_the_limit(int num, string shown) =>
        Assert.Equal(shown, HomeMenuUIView.BadgeText(num, 99, "99+"));

    private static int Banner(
        Google.FlatBuffers.FlatBufferBuilder b,
        string image,
        BannerType type,
        uint value,
        uint priority,
        string closeAt = ""
    ) =>
        MasterHomeBannerRow.CreateMasterHomeBannerRow(
            b,
            image_pathOffset: b.CreateString(image),
            type: type,
            value: value,
            priority: priority,
            closed_atOffset: b.CreateString(closeAt)
        );
}
