using System.Globalization;
using Nemor;
using Server.Api;
using Server.Master;
using Server.Missions;
using Server.Players;

namespace Server.Lottery;

/// <summary>
/// The player's lotteries and the draw. The server decides everything: which lotteries are open, what a press costs
/// by the price in force, whether it may be pressed, and what comes out by the rows' weights.
/// </summary>
static class LotteryRoutes
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The weekly mission kind that each draw counts towards.</summary>
    const string WeeklyDrawType = "LOTTERY";
    static readonly TutorialId[] LotteryTutorialSteps =
    [
        TutorialId.LOTTERY_1,
        TutorialId.LOTTERY_2,
        TutorialId.LOTTERY_3,
    ];

    public static void Add(RouteTable table) => table.Get(ApiRoutes.Lottery, List).Post(ApiRoutes.LotteryDraw, Draw);

    static object List(RequestContext context)
    {
        var player = context.Player();
        var tables = new LotteryTables(context.Catalogue);
        var tutorial = InLotteryTutorial(context, player);
        var ids = new List<uint>();
        var prices = new List<LotteryPriceStruct>();
        foreach (var lottery in tables.Lotteries())
        {
            if (!Periods.IsOpen(lottery, context.Now) || LotteryTables.IsTutorial(lottery) != tutorial)
                continue;
            var lotteryPrices = tables.Prices(lottery);
            if (lotteryPrices.Count == 0)
                continue;
            ids.Add(lottery.UInt("id"));
            prices.AddRange(lotteryPrices.Select(price => Record(tables, player, lottery, price, context.Now)));
        }
        context.Save(player);
        return new LotterySuccessResponsePayload
        {
            data = new LotteryDataStruct { lottery_ids = [.. ids], lottery_prices = [.. prices] },
        };
    }

    static object Draw(RequestContext context)
    {
        var request = context.Read<LotteryDrawRequestPayload>();
        var player = context.Player();
        var tables = new LotteryTables(context.Catalogue);
        var lottery = tables.Lottery(request.master_lottery_id);
        if (
            lottery == null
            || !Periods.IsOpen(lottery, context.Now)
            || LotteryTables.IsTutorial(lottery) != InLotteryTutorial(context, player)
        )
            throw ApiFailure.Impossible($"Lottery {request.master_lottery_id} is not open.");
        var progress = new TutorialProgress(context.Catalogue, player, context.Now);
        var tutorialStep = LotteryTables.TutorialStep(lottery);
        if (tutorialStep is { } step && !progress.IsNext(step))
            throw ApiFailure.Impossible($"The tutorial's {step} draw is not the player's next step.");
        var origin = tables.Prices(lottery).FirstOrDefault(price => price.UInt("id") == request.master_lottery_price_id)
            ?? throw ApiFailure.Malformed($"Price {request.master_lottery_price_id} is not one of this lottery's.");
        var counts = Counts(tables, player, lottery, origin, context.Now);
        if (request.step < 0 || (uint)request.step != counts.step)
            throw ApiFailure.Impossible("The step-up has moved on since the player last looked.");
        var price = tables.InForce(origin, lottery.UInt("id"), counts.step);
        if (!IsActive(price, counts))
            throw ApiFailure.Impossible("This price cannot be drawn now.");

        var pool = tables.Pool(lottery);
        if (pool.Count == 0)
            throw ApiFailure.Impossible("This lottery has nothing to draw.");
        var count = price.Text("count_type") == "ELEVEN" ? WeightedDraw.ElevenCount : 1;
        var random = Seeded(context, player);
        var (rows, ensured) = WeightedDraw.Press(pool, count, random);

        var itemAmount = Charge(context, player, lottery, price, request.master_item_id);
        // New is what the player never held, not even what it has since sold or used up.
        player.RememberHeld();
        // What the box has no room for waits in the gift box.
        var rewards = context.RewardsFor(player, Overflow.ToGiftBox);
        var items = new List<LotteryItemStruct>();
        var characters = new List<CharacterRewardStruct>();
        var sentToGifts = false;
        foreach (var row in rows)
        {
            items.Add(
                new LotteryItemStruct
                {
                    master_lottery_item_group_id = row.GroupId,
                    master_lottery_item_id = row.Id,
                    is_new =
                        row.Type is "VEK" or "GEAR" or "CHARACTER"
                        && player.everHeld.Add(PlayerState.HeldKey(row.Type, row.Value)),
                }
            );
            var result = rewards.Grant(row.Row, Reason(lottery));
            sentToGifts |= result.Outcome == GrantOutcome.SentToGiftBox;
            if (result.PartyIn is { } partyIn)
            {
                // A duplicate reward is sent to the gift box.
                sentToGifts |= partyIn.duplicate_reward is not null;
                characters.Add(
                    new CharacterRewardStruct
                    {
                        character = partyIn.after,
                        tips = partyIn.tips,
                        duplicate_reward = partyIn.duplicate_reward is { } duplicate
                            ? new RewardAmountStruct
                            {
                                master_reward_id = duplicate.master_reward_id,
                                amount = duplicate.amount,
                            }
                            : null,
                    }
                );
            }
        }

        // The tutorial's draws are its steps: made once, they are cleared, and a restart goes on after them.
        if (tutorialStep is { } drawn)
            progress.ClearWhenNext(drawn);
        counts.count++;
        counts.daily_count++;
        counts.step = NextStep(tables, lottery, origin, counts.step);
        var (paid, free) = context.Gems.Balance(player.profile.id);
        var missions = MissionCompletions.Newly(context.Catalogue, player, context.Now);
        var weekly = WeeklyMissions.AddCompleting(context.Catalogue, player, WeeklyDrawType, context.Now);
        context.Save(player);
        return new LotteryDrawSuccessResponsePayload
        {
            data = new LotteryDrawDataStruct
            {
                lottery_items = [.. items],
                lottery_bonus_reward_ids = [],
                is_send_gift = sentToGifts,
                is_ensured = ensured,
                ensured_rarity = ensured ? WeightedDraw.EnsuredRarity : 0,
                item_amount = itemAmount,
                free_gem = (uint)free,
                charge_gem = (uint)paid,
                crenn = player.profile.crenn,
                lottery_price = Record(tables, player, lottery, origin, context.Now),
                complete_master_mission_ids = missions,
                complete_master_weekly_mission_ids = weekly,
                character_rewards = [.. characters],
            },
        };
    }

    /// <summary>
    /// Takes what the price asks: gems (free ones first), paid gems only, the dedicated ticket, or a general ticket
    /// in place of the gems of a single draw; a free price takes nothing. Answers the count left of the item used.
    /// </summary>
    static int Charge(RequestContext context, PlayerState player, Row lottery, Row price, uint generalTicket)
    {
        var consume = price.Text("consume_type");
        var amount = price.Int("price");
        if (generalTicket != 0)
        {
            if (consume != "GEM" || price.Text("count_type") != "SINGLE")
                throw ApiFailure.Malformed("Only a single draw paid in gems may be paid by a ticket instead.");
            var ticket = context.Catalogue.Rows("Item").FirstOrDefault(row => row.UInt("id") == generalTicket);
            if (ticket == null || ticket.Text("category") != TicketCategory(lottery.Text("category")))
                throw ApiFailure.Malformed("That item is no ticket of this lottery.");
            return SpendItem(player, generalTicket, 1);
        }
        switch (consume)
        {
            case "GEM":
            case "CHARGE_GEM":
                if (!context.Gems.TrySpend(player.profile.id, amount, Reason(lottery), consume == "CHARGE_GEM"))
                    throw new ApiFailure(FailureCode.NotEnough, "Too few gems.");
                return 0;
            case "ITEM":
                return SpendItem(player, price.UInt("master_item_id"), amount);
            case "FREE":
                return 0;
            default:
                throw ApiFailure.Impossible($"A price paid by {consume} cannot be drawn.");
        }
    }

    static int SpendItem(PlayerState player, uint masterItemId, int amount)
    {
        Items.Spend(player, masterItemId, amount);
        return player.items.First(item => item.master_item_id == masterItemId).amount;
    }

    static string TicketCategory(string lotteryCategory) =>
        lotteryCategory switch
        {
            "VEK" => "LOTTERY_TICKET_VEK_SINGLE",
            "GEAR" => "LOTTERY_TICKET_GEAR_SINGLE",
            "CHARACTER" => "LOTTERY_TICKET_CHARACTER_SINGLE",
            _ => "",
        };

    // What the purchase history and the gift box show for a draw: the lottery by its name, as the player knows it.
    static string Reason(Row lottery) =>
        string.IsNullOrEmpty(lottery.Text("name")) ? "ガチャ" : "ガチャ「" + lottery.Text("name") + "」";

    static Random Seeded(RequestContext context, PlayerState player)
    {
        player.lotteryDraws++;
        unchecked
        {
            var id = player.profile.id;
            return new Random(
                context.Options.DropSeed * 1_000_003 + (int)id * 7919 + (int)(id >> 32) * 104_729 + player.lotteryDraws
            );
        }
    }

    static bool IsActive(Row price, LotteryCount counts)
    {
        var limit = price.UInt("limit_count");
        var daily = price.UInt("daily_limit_count");
        return (limit == 0 || counts.count < limit) && (daily == 0 || counts.daily_count < daily);
    }

    static LotteryPriceStruct Record(
        LotteryTables tables,
        PlayerState player,
        Row lottery,
        Row origin,
        DateTimeOffset now
    )
    {
        var counts = Counts(tables, player, lottery, origin, now);
        return new LotteryPriceStruct
        {
            id = origin.UInt("id"),
            lottery_id = lottery.UInt("id"),
            is_active = IsActive(tables.InForce(origin, lottery.UInt("id"), counts.step), counts),
            count = counts.count,
            daily_count = counts.daily_count,
            step = counts.step,
        };
    }

    /// <summary>The player's counts of a price, made on first sight, with the daily count started again at the day's
    /// turn and a step-up on its first step.</summary>
    static LotteryCount Counts(LotteryTables tables, PlayerState player, Row lottery, Row origin, DateTimeOffset now)
    {
        var lotteryId = lottery.UInt("id");
        var priceId = origin.UInt("id");
        var counts = player.lotteryCounts.FirstOrDefault(c => c.lottery_id == lotteryId && c.price_id == priceId);
        if (counts == null)
        {
            counts = new LotteryCount
            {
                lottery_id = lotteryId,
                price_id = priceId,
                step = FirstStep(tables, lottery, origin),
            };
            player.lotteryCounts.Add(counts);
        }
        var today = now.ToOffset(JapanOffset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (counts.day != today)
        {
            counts.day = today;
            counts.daily_count = 0;
        }
        return counts;
    }

    // A step-up starts on its first step and, after its last, begins again; a price without steps stays on 0.
    static uint NextStep(LotteryTables tables, Row lottery, Row origin, uint step)
    {
        var steps = tables.Steps(lottery.UInt("id"), origin.UInt("id"));
        if (steps.Count == 0)
            return 0;
        var last = steps[^1].UInt("step");
        return step >= last ? steps[0].UInt("step") : step + 1;
    }

    public static uint FirstStep(LotteryTables tables, Row lottery, Row origin) =>
        tables.Steps(lottery.UInt("id"), origin.UInt("id")).FirstOrDefault()?.UInt("step") ?? 0;

    // The lottery tutorial runs while the first main step the player has not cleared is one of its steps.
    static bool InLotteryTutorial(RequestContext context, PlayerState player) =>
        new TutorialProgress(context.Catalogue, player, context.Now).Next is { } next
        && LotteryTutorialSteps.Contains(next);
}
