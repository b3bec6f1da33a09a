/*
 * Checks which balloon the home footer shows on its lottery and enhance buttons. The constructor
 * pins the server time, marks the tutorial as done and fills the master tables with an open
 * campaign; a test then adds lotteries and builds a footer. ShowFooterIcons chooses the balloons
 * from those tables and the stored time of the last lottery visit, while UpdateFooterIcons
 * refreshes a choice already made. Clock, tutorial flag and tables are shared state, so Dispose
 * puts them back.
 */
using Client.Tests.Data;
using Corvel.NativeUtilities;
using Engine;
using Engine.UI;
using Nemor;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Client.Tests.Home;

public sealed class FooterBalloonTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly SettingsFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the flag as it was before
    /// the constructor sets it to true.
    /// </summary>
    private readonly bool wasCompleted = TutorialManager.instance.isCompleted;

    public FooterBalloonTests()
    {
        ServerTime.referenceServerTime = Now;
        // Server time is a reference moment plus the seconds elapsed since it was taken, so both
        // values must be set together for the clock to read about Now.
        ServerTime.referenceElapsedSecondsSinceSystemBoot = SystemTime.GetElapsedSecondsSinceSystemBoot();
        TutorialManager.instance.isCompleted = true;
        MasterTables.Clear();
        MasterTables.Put(b => [], MasterEvent.GetRootAsMasterEvent);
        // The campaign runs from May to July around Now, which is why the enhance button shows
        // "campaign" as long as this table is in place.
        MasterTables.Put(
            b =>
                [
                    MasterCampaignRow.CreateMasterCampaignRow(
                        b,
                        id: 1,
                        footer_icon_image_pathOffset: b.CreateString("campaign"),
                        opened_atOffset: b.CreateString("2026-05-01 00:00:00"),
                        closed_atOffset: b.CreateString("2026-07-01 00:00:00")
                    ),
                ],
            MasterCampaign.GetRootAsMasterCampaign
        );
    }

    public void Dispose()
    {
        TutorialManager.instance.isCompleted = wasCompleted;
        ServerTime.referenceServerTime = null;
        MasterTables.Clear();
        folder.Dispose();
    }

    /// <summary>
    /// Put replaces the table, so a second call in the same test withdraws the earlier lotteries.
    /// Ids count up from 1 in argument order, and no closing time is written, so a lottery ends
    /// only by being left out.
    /// </summary>
    private static void Lotteries(params (string icon, uint priority, string opened)[] rows) =>
        MasterTables.Put(
            b =>
                [
                    .. rows.Select(
                        (r, i) =>
                            MasterLotteryRow.CreateMasterLotteryRow(
                                b,
                                id: (uint)i + 1,
                                priority: r.priority,
                                footer_icon_image_pathOffset: b.CreateString(r.icon),
                                opened_atOffset: b.CreateString(r.opened)
                            )
                    ),
                ],
            MasterLottery.GetRootAsMasterLottery
        );

    private static FooterMenuUIView Footer()
    {
        var footer = new SceneObject("Footer", typeof(RectTransform)).AddComponent<FooterMenuUIView>();
        // The buttons must exist before ShowFooterIcons can set a balloon or Balloon can look one
        // up by type.
        footer.viewModel.CreateFooterButtons();
        return footer;
    }

    private static string Balloon(FooterMenuUIView footer, ButtonType type) =>
        footer.viewModel.buttons[type].balloonAssetString;

    [Theory]
    [InlineData("", "new")] // opened since the last visit, but no icon of its own
    [InlineData("lot_b", "lot_b")]
    public void A_lottery_opened_since_the_last_visit_is_advertised(string secondIcon, string shown)
    {
        // The second row has the higher priority, so its icon decides the outcome: "lot_b" is
        // shown as it is, and without an icon the balloon falls back to "new".
        Lotteries(("", 1, "2026-05-31 00:00:00"), (secondIcon, 5, "2026-05-30 00:00:00"));
        Settings.SetString(FooterMenuUIView.LastLotteryCheckedTimeKey, "0");
        var footer = Footer();

        footer.ShowFooterIcons(true);

        Assert.True(footer.hasNewLottery);
        Assert.Equal(shown, Balloon(footer, ButtonType.Lottery));
        Assert.Equal("campaign", Balloon(footer, ButtonType.Enhance));
    }

    [Fact]
    public void The_highest_priority_icon_wins_and_hiding_clears_every_balloon()
    {
        Lotteries(("lot_a", 1, "2026-05-01 00:00:00"), ("lot_b", 9, "2026-05-01 00:00:00"));
        // Stores the visit at the pinned server time, 1 June, after both openings on 1 May; the
        // lotteries are then not new, but the icon of priority 9 still beats that of priority 1.
        FooterMenuUIView.StoreLastLotteryCheckedTime();
        var footer = Footer();

        footer.ShowFooterIcons(true);
        Assert.False(footer.hasNewLottery);
        Assert.Equal("lot_b", Balloon(footer, ButtonType.Lottery));

        footer.ShowFooterIcons(false);
        Assert.All(footer.viewModel.buttons.Values, b => Assert.Equal("", b.balloonAssetString));
    }

    [Fact]
    public void A_refresh_clears_a_source_that_closed_but_never_switches_to_another()
    {
        Lotteries(("lot_a", 1, "2026-05-01 00:00:00"), ("lot_b", 9, "2026-05-01 00:00:00"));
        FooterMenuUIView.StoreLastLotteryCheckedTime();
        var footer = Footer();
        footer.ShowFooterIcons(true);

        // The advertised lottery is gone; another is still open, yet only a new set-up would pick it.
        Lotteries(("lot_a", 1, "2026-05-01 00:00:00"));
        MasterTables.Put(b => [], MasterCampaign.GetRootAsMasterCampaign);
        footer.UpdateFooterIcons(false);
        Assert.Equal("lot_b", Balloon(footer, ButtonType.Lottery));
        // The enhance balloon follows the campaigns on every refresh.
        Assert.Equal("", Balloon(footer, ButtonType.Enhance));

        // With no lottery open at all the refresh finally clears the balloon. The sequence is
        // lot_a and lot_b open, lot_b shown; only lot_a open, lot_b kept; none open, empty.
        Lotteries();
        footer.UpdateFooterIcons(false);
        Assert.Equal("", Balloon(footer, ButtonType.Lottery));
    }

    [Fact]
    public void Before_the_tutorial_ends_no_balloon_is_set()
    {
        Lotteries(("lot_a", 1, "2026-05-01 00:00:00"));
        // An open lottery and campaign are both available here, so the unfinished tutorial is what
        // keeps the balloons empty.
        TutorialManager.instance.isCompleted = false;
        var footer = Footer();

        footer.ShowFooterIcons(true);

        Assert.All(footer.viewModel.buttons.Values, b => Assert.Equal("", b.balloonAssetString));
    }
}
