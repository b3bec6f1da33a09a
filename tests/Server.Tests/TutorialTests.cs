/*
 * Plays the tutorial through the server's API routes as a player and checks which steps are taken,
 * refused or cleared by the server itself. Each test starts its own world over the small tables in
 * Files, or a variant of them, and makes new players in it. Players move on through Report,
 * lottery draws and quest calls, and Cleared reads back the steps the server holds. A step
 * reported too early is refused, so a test must first clear the steps before its own case, in
 * table order.
 */
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The tutorial's order as the server keeps it, and the steps it clears itself: the two tutorial draws and
/// the second battle.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// The tables leave these draws no chance: lottery 6 names rarity group 5, which leads to item
    /// group 51 with its single VEK, and lottery 7 goes through group 6 to item group 61 with its
    /// single GEAR.
    /// </summary>
    private const uint ForgeLottery = 6;
    private const uint WorkshopLottery = 7;
    /// <summary>
    /// A price row belongs to a lottery through its group: row 601 is in group 6, the price group
    /// of lottery 6, and row 701 in group 7, that of lottery 7. Both are FREE at price 0.
    /// </summary>
    private const uint ForgePrice = 601;
    private const uint WorkshopPrice = 701;

    // The main road in order, with the forge's three steps between the home and the party and the second battle on
    // the first quest; one tips step beside it.
    private static readonly Dictionary<string, string> Files = new(LotteryTests.LotteryFiles)
    {
        ["Tutorial"] =
            "id,order,master_quest_id,quest_level,recovery_point,extension\n"
            + "BATTLE_1,10,0,0,1,0\nSCENARIO_1,20,0,0,1,0\nHOME_1,60,0,0,1,0\nLOTTERY_1,70,0,0,1,0\n"
            + "LOTTERY_2,80,0,0,1,0\nLOTTERY_3,90,0,0,1,0\nPARTY_1,100,0,0,1,0\n"
            + $"BATTLE_2,240,{Tables.FirstQuest},1,1,0\nSCENARIO_3,250,0,0,0,0\nTIPS_QUEST,940,0,0,0,1\n",
        ["Lottery"] =
            "id,master_lottery_rarity_group_id,master_lottery_price_group_id,category,opened_at,closed_at\n"
            + "1,1,1,VEK,,\n6,5,6,TUTORIAL_VEK,,\n7,6,7,TUTORIAL_GEAR,,\n",
        ["LotteryPrice"] =
            "id,group_id,consume_type,count_type,price,master_item_id,limit_count,daily_limit_count\n"
            + "101,1,GEM,SINGLE,50,0,0,0\n601,6,FREE,SINGLE,0,0,1,0\n701,7,FREE,SINGLE,0,0,1,0\n",
        ["LotteryRarity"] = "group_id,master_lottery_item_group_id\n1,11\n5,51\n6,61\n",
        ["LotteryItem"] =
            "group_id,id,type,value,amount,level,animation_rarity,weight\n"
            + "11,1,VEK,4,1,1,3,1\n51,1,VEK,6,1,1,3,1\n61,1,GEAR,1,1,1,3,1\n",
    };

    [Fact]
    public async Task Main_steps_are_taken_in_order_each_once_and_tips_at_any_time()
    {
        await using var world = await TestWorld.Start(tables: Files);
        var player = await world.NewPlayer();

        // (step, answer): out of order and unknown steps are refused; a repeat is taken and changes nothing.
        (uint step, int code)[] reports =
        [
            (2, 409),
            (13, 200),
            (1, 200),
            (99, 400),
            (2, 200),
            (1, 200),
            (2, 200),
            (9, 409),
        ];
        // The reports run in sequence on one player, so each answer depends on those before it: 2
        // is refused while 1 is open and taken after it, and 9 is refused at the end because 6, 7
        // and 8 are still open.
        foreach (var (step, code) in reports)
            Assert.Equal(code, (await Report(player, step)).Code);
        // The list keeps the order of clearing, not the table's: 13 comes first because it was
        // reported first, and the repeats of 1 and 2 added no second entry.
        Assert.Equal(new uint[] { 13u, 1u, 2u }, await Cleared(player));
    }

    [Fact]
    public async Task The_tutorial_draws_clear_their_steps_once_in_order_and_list_only_themselves()
    {
        await using var world = await TestWorld.Start(tables: Files);
        var player = await world.NewPlayer();
        foreach (var step in new uint[] { 1, 2 })
            await Report(player, step);
        // Before the home's step the forge is not the tutorial's yet.
        Assert.Equal(409, (await player.Post(ApiRoutes.LotteryDraw, Draw(ForgeLottery, ForgePrice))).Code);
        await Report(player, 6);

        var listed = (await player.Get(ApiRoutes.Lottery)).Data.GetProperty("lottery_ids").EnumerateArray();
        // Lottery 1 is in the table too, but stays hidden while the forge's steps are open.
        Assert.Equal([ForgeLottery, WorkshopLottery], listed.Select(id => id.GetUInt32()));
        // Step 9 waits for both draws, and the second draw waits for the first, so both are
        // refused here.
        Assert.Equal(409, (await Report(player, 9)).Code);
        Assert.Equal(409, (await player.Post(ApiRoutes.LotteryDraw, Draw(WorkshopLottery, WorkshopPrice))).Code);
        // Counted before the draw, so that the check below measures only what the draw adds to the
        // veks already held.
        var veks = (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength();

        Assert.Equal(200, (await player.Post(ApiRoutes.LotteryDraw, Draw(ForgeLottery, ForgePrice))).Code);
        Assert.Equal(409, (await player.Post(ApiRoutes.LotteryDraw, Draw(ForgeLottery, ForgePrice))).Code);
        // One more and not two: the refused second draw granted nothing.
        Assert.Equal(veks + 1, (await player.Get("api/vek")).Data.GetProperty("veks").GetArrayLength());
        // Step 7 was never reported; the forge draw cleared it. The workshop draw below does the
        // same for step 8.
        Assert.Equal(new uint[] { 1u, 2u, 6u, 7u }, await Cleared(player));

        Assert.Equal(200, (await player.Post(ApiRoutes.LotteryDraw, Draw(WorkshopLottery, WorkshopPrice))).Code);
        Assert.Equal(200, (await Report(player, 9)).Code);
        Assert.Equal(new uint[] { 1u, 2u, 6u, 7u, 8u, 9u }, await Cleared(player));
        // Once the forge's steps are done the player's lotteries are the ordinary ones again.
        listed = (await player.Get(ApiRoutes.Lottery)).Data.GetProperty("lottery_ids").EnumerateArray();
        Assert.Equal([1u], listed.Select(id => id.GetUInt32()));
    }

    [Fact]
    public async Task The_second_battles_end_clears_its_step_and_lets_the_story_after_it_be_reported()
    {
        await using var world = await TestWorld.Start(tables: Files);
        var player = await world.NewPlayer();
        foreach (var step in new uint[] { 1, 2, 6 })
            await Report(player, step);
        // The answers to these draws are not checked here, but steps 7 and 8 in the list at the
        // end show that both went through.
        await player.Post(ApiRoutes.LotteryDraw, Draw(ForgeLottery, ForgePrice));
        await player.Post(ApiRoutes.LotteryDraw, Draw(WorkshopLottery, WorkshopPrice));
        foreach (var step in new uint[] { 9, 10 })
            await Report(player, step);
        // The story step 25 comes after the battle's step 24 in the table, which is still open.
        Assert.Equal(409, (await Report(player, 25)).Code);

        // The end request is built from the answer to the start, so the start has to come first.
        var start = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        Assert.Equal(200, (await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, start))).Code);
        // Step 24 is cleared by the quest's end because its table row names this quest at level 1;
        // no report is sent for it.
        Assert.Contains(24u, await Cleared(player));
        Assert.Equal(200, (await Report(player, 25)).Code);

        // Played again later, the quest clears nothing more.
        var again = await player.Post("api/quest/start", QuestCalls.Start(Tables.FirstQuest));
        await player.Post("api/quest/end", QuestCalls.Clear(Tables.FirstQuest, again));
        Assert.Equal(new uint[] { 1u, 2u, 6u, 7u, 8u, 9u, 10u, 24u, 25u }, await Cleared(player));
    }

    [Fact]
    public async Task A_tutorial_battle_whose_end_was_never_reported_ends_without_a_start_only_while_the_tutorial_lasts()
    {
        // The first battle is a level of the first quest; the client reports the step, not the battle's end.
        var tables = new Dictionary<string, string>(Files)
        {
            ["Tutorial"] =
                "id,order,master_quest_id,quest_level,recovery_point,extension\n"
                + $"BATTLE_1,10,{Tables.FirstQuest},1,1,0\nSCENARIO_1,20,0,0,1,0\n",
        };
        await using var world = await TestWorld.Start(tables: tables);
        var during = await world.NewPlayer();
        var after = await world.NewPlayer();
        // These two steps are the whole tutorial in this variant of the table, so this player has
        // finished it, while the other has cleared nothing.
        foreach (var step in new uint[] { 1, 2 })
            Assert.Equal(200, (await Report(after, step)).Code);

        // Quest and level match the row of BATTLE_1. Both players send this same payload without a
        // start, so only their place in the tutorial sets the two answers apart.
        var unstarted = new QuestEndRequestPayload
        {
            status = 1,
            master_quest_id = Tables.FirstQuest,
            level = 1,
            time = 30,
        };
        Assert.Equal(200, (await during.Post("api/quest/end", unstarted)).Code);
        // Taken after the accepted end, since both players live in one world and that end may
        // change it; from here on only the refused call could make a difference.
        var before = RouteRefusalTests.Snapshot(world);
        Assert.Equal(409, (await after.Post("api/quest/end", unstarted)).Code);
        Assert.Equal(before, RouteRefusalTests.Snapshot(world));
    }

    /// <summary>
    /// Gives back the answer without checking it, so a setup loop that ignores it shows a refused
    /// step only in a later assertion.
    /// </summary>
    private static Task<Answer> Report(Player player, uint step) =>
        player.Post(ApiRoutes.TutorialUpdate, new TutorialUpdateRequestPayload { master_tutorial_id = step });

    /// <summary>
    /// Keeps the server's order and does not sort, so comparing with an array checks the order of
    /// clearing as well.
    /// </summary>
    private static async Task<uint[]> Cleared(Player player) =>
        [
            .. (await player.Get(ApiRoutes.Tutorial))
                .Data.GetProperty("tutorial")
                .GetProperty("clear_ids")
                .EnumerateArray()
                .Select(id => id.GetUInt32()),
        ];

    private static LotteryDrawRequestPayload Draw(uint lottery, uint price) =>
        new()
        {
            master_lottery_id = lottery,
            master_lottery_price_id = price,
            step = 0,
        };
}
