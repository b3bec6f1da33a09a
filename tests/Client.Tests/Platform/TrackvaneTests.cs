/*
 * Checks which attribution events TrackvaneManager sends for purchases, fixed milestones, lottery
 * draws and quest clears. Events raised by TrackvaneService are gathered in sent, and Sent joins
 * them into one text, so order, parameters and count are compared together. Lottery and quest
 * events depend on rows that a test puts into MasterTables first. The manager, the service and the
 * tables hold static state, so the constructor clears it and starts the service, and Dispose
 * clears it again.
 */
using System.Text.Json.Nodes;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using CorvelGameLib;
using Engine;
using Nemor;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class TrackvaneTests : IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly List<TrackvaneEvent> sent = [];
    private readonly List<LogMessage> logged = [];

    public TrackvaneTests()
    {
        MasterTables.Clear();
        TrackvaneService.eventTracked += sent.Add;
        Log.messageLogged += logged.Add;
        // The chosen product and the age flag are static and would otherwise carry over from an
        // earlier test.
        TrackvaneManager.product = null;
        TrackvaneManager.isRegisterdAge = false;
        TrackvaneManager.Initilize();
    }

    public void Dispose()
    {
        TrackvaneService.eventTracked -= sent.Add;
        Log.messageLogged -= logged.Add;
        // Returns the service to its unstarted state, in which events are dropped.
        TrackvaneService.Reset();
        TrackvaneManager.product = null;
        MasterTables.Clear();
        settings.Dispose();
    }

    private string Sent() => string.Join(" | ", sent.Select(e => e.ToString()));

    /// <summary>
    /// The price and currency given here are what the revenue part of the purchase event shows: 120
    /// becomes "revenue=120 JPY".
    /// </summary>
    private static Product Product(double price) =>
        new(
            new JsonObject
            {
                ["product_id"] = "gem_100",
                ["price"] = price,
                ["currency_code"] = "JPY",
            }
        );

    [Fact]
    public void A_purchase_is_reported_once_per_chosen_product_and_always_as_a_first_one()
    {
        // With no product chosen, a purchase sends nothing.
        TrackvaneManager.TrackBuy();
        Assert.Empty(sent);

        TrackvaneManager.SetProduct(Product(120));
        TrackvaneManager.TrackBuy();
        // The first TrackBuy uses up the chosen product, so this second one adds nothing until
        // SetProduct is called again. Two chosen products therefore give two pairs of events, and
        // the pair for 480 starts with h3lo2v just as the first does.
        TrackvaneManager.TrackBuy();
        TrackvaneManager.SetProduct(Product(480));
        TrackvaneManager.TrackBuy();

        Assert.Equal("h3lo2v | w5nar8 revenue=120 JPY | h3lo2v | w5nar8 revenue=480 JPY", Sent());
    }

    [Fact]
    public void The_fixed_events_carry_their_parameters()
    {
        TrackvaneManager.TrackBoot();
        TrackvaneManager.TrackInitializeUser("u7");
        TrackvaneManager.TrackOpenHCShop();
        TrackvaneManager.RegisterAge();
        TrackvaneManager.TrackOpenHCShop();
        TrackvaneManager.TrackOpenHCShop();
        TrackvaneManager.TrackEventEntry(501);

        // Three shop openings with RegisterAge after the first give a single yartin. The
        // comparison fixes its place between the user and event entry events, but does not tell
        // which of those calls sent it.
        Assert.Equal("tavrol | mexhub xuid=u7 | yartin | b6yoju partner:dy_event_id=501", Sent());
    }

    /// <summary>
    /// The token depends on all three values together. VEK with GEM gives dulbex for a single draw
    /// and f7ekm4 for eleven, while an empty token stands for a combination that sends nothing,
    /// such as GEAR with CHARGE_GEM and ELEVEN.
    /// </summary>
    [Theory]
    [InlineData(LotteryCategory.VEK, LotteryConsumeType.GEM, LotteryCountType.SINGLE, "dulbex")]
    [InlineData(LotteryCategory.VEK, LotteryConsumeType.GEM, LotteryCountType.ELEVEN, "f7ekm4")]
    [InlineData(LotteryCategory.VEK, LotteryConsumeType.CHARGE_GEM, LotteryCountType.SINGLE, "sotra5")]
    [InlineData(LotteryCategory.GEAR, LotteryConsumeType.GEM, LotteryCountType.SINGLE, "j2vuly")]
    [InlineData(LotteryCategory.GEAR, LotteryConsumeType.GEM, LotteryCountType.ELEVEN, "gepwox")]
    [InlineData(LotteryCategory.GEAR, LotteryConsumeType.CHARGE_GEM, LotteryCountType.SINGLE, "n8cati")]
    [InlineData(LotteryCategory.GEAR, LotteryConsumeType.CHARGE_GEM, LotteryCountType.ELEVEN, "")]
    [InlineData(LotteryCategory.VEK, LotteryConsumeType.ITEM, LotteryCountType.SINGLE, "")]
    [InlineData(LotteryCategory.CHARACTER, LotteryConsumeType.GEM, LotteryCountType.SINGLE, "")]
    public void A_lottery_draw_is_reported_by_category_payment_and_count(
        LotteryCategory category,
        LotteryConsumeType consume,
        LotteryCountType count,
        string token
    )
    {
        MasterTables.Put(
            b => [MasterLotteryRow.CreateMasterLotteryRow(b, id: 3, category: category)],
            MasterLottery.GetRootAsMasterLottery
        );
        // The price row supplies the payment kind and the count, and the lottery row above
        // supplies the category, so both are needed to find a token.
        MasterTables.Put(
            b =>
                [MasterLotteryPriceRow.CreateMasterLotteryPriceRow(b, id: 4, consume_type: consume, count_type: count)],
            MasterLotteryPrice.GetRootAsMasterLotteryPrice
        );

        TrackvaneManager.TrackLottery(3, 4);
        // No price row has id 9, so this call must add nothing. A second event would make the
        // joined text differ from the expected single one.
        TrackvaneManager.TrackLottery(3, 9);

        Assert.Equal(token.Length == 0 ? "" : token + " lottery_id=3 partner:dy_event_id=3", Sent());
    }

    /// <summary>
    /// Clear counts 0 and 1 both pass as a first clear; from the tested values, 2 is where
    /// reporting stops.
    /// </summary>
    [Theory]
    [InlineData(0, "c1 | c2")]
    [InlineData(1, "c1 | c2")]
    [InlineData(2, "")]
    public void Only_a_first_clear_reports_the_tokens_of_its_quest_level(int clearCount, string tokens)
    {
        MasterTables.Put(
            b =>
                [
                    MasterTrackvaneEventTokenRow.CreateMasterTrackvaneEventTokenRow(
                        b,
                        id: 1,
                        event_tokenOffset: b.CreateString("c1")
                    ),
                    MasterTrackvaneEventTokenRow.CreateMasterTrackvaneEventTokenRow(
                        b,
                        id: 2,
                        event_tokenOffset: b.CreateString("c2")
                    ),
                ],
            MasterTrackvaneEventToken.GetRootAsMasterTrackvaneEventToken
        );
        // Quest 500 has two rows at level 1, pointing at tokens 1 and 2, and one at level 2.
        // Clearing level 1 therefore sends c1 and then c2. The level 2 row points at token 9,
        // which has no row in the token table.
        MasterTables.Put(
            b =>
                [
                    MasterTrackvaneQuestRow.CreateMasterTrackvaneQuestRow(
                        b,
                        id: 1,
                        master_quest_id: 500,
                        quest_level: 1,
                        master_trackvane_event_token_id: 1
                    ),
                    MasterTrackvaneQuestRow.CreateMasterTrackvaneQuestRow(
                        b,
                        id: 2,
                        master_quest_id: 500,
                        quest_level: 2,
                        master_trackvane_event_token_id: 9
                    ),
                    MasterTrackvaneQuestRow.CreateMasterTrackvaneQuestRow(
                        b,
                        id: 3,
                        master_quest_id: 500,
                        quest_level: 1,
                        master_trackvane_event_token_id: 2
                    ),
                ],
            MasterTrackvaneQuest.GetRootAsMasterTrackvaneQuest
        );

        TrackvaneManager.TrackClearQuest(
            new QuestEndDataStruct
            {
                master_quest_id = 500,
                level = 1,
                result = new QuestResultStruct { clear_count = clearCount },
            }
        );

        Assert.Equal(tokens, Sent());
    }

    [Fact]
    public void Without_attribution_tables_only_the_fixed_events_are_sent()
    {
        TrackvaneManager.SetProduct(Product(120));
        TrackvaneManager.TrackBuy();
        // The constructor emptied the master tables and this test fills none, so the quest clear
        // finds nothing to report. The purchase needs no table and is still sent.
        TrackvaneManager.TrackClearQuest(500, 1, 1);

        Assert.Equal("h3lo2v | w5nar8 revenue=120 JPY", Sent());
    }

    [Fact]
    public void The_app_token_is_a_setting_and_never_logged()
    {
        // With no setting stored, a built-in value is returned. A stored one takes its place on
        // the next read, without another Initilize.
        Assert.Equal("k4tobn7wze3h", TrackvaneManager.APP_TOKEN);
        Settings.SetString(TrackvaneManager.AppTokenSetting, "owntoken0001");
        Assert.Equal("owntoken0001", TrackvaneManager.APP_TOKEN);

        // Starts again with the own token in place, so that a start which logs its token would be
        // caught below.
        TrackvaneManager.Initilize();
        TrackvaneManager.TrackBoot();

        // Finding the boot event in the log proves that messages are being captured, so the
        // absence checked next means something.
        Assert.Contains(logged, m => m.text.Contains("tavrol", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, m => m.text.Contains("owntoken0001", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_before_the_start_are_dropped()
    {
        // Undoes the start made in the constructor, so the boot event meets a service that is not
        // running.
        TrackvaneService.Reset();
        TrackvaneManager.TrackBoot();
        Assert.Empty(sent);
    }
}
