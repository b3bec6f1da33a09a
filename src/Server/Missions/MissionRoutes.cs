/*
 * Answers the requests for cumulative, daily and weekly missions, and counts the receivable ones
 * for the home badge. The handlers read the request, load the player, check, change the player,
 * save and then build the answer. A refusal throws before the save, while a mission that merely
 * cannot be received goes into the receipt's failed list and the request still succeeds. Weekly
 * handlers work on the entries stored on the player, and must let WeeklyMissions turn the week and
 * refresh progress before they judge an entry.
 */
using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// The mission lists and their rewards: the cumulative missions open now (received ones left out, a chained mission
/// once its parent is received), the day's daily missions (each received once a day) and the week's chain, drawn,
/// received and given up one mission at a time. Rewards that do not fit the box wait in the gift box.
/// </summary>
static class MissionRoutes
{
    /// <summary>
    /// These three texts go with the reward rows as the grant reason, one for each kind of mission.
    /// </summary>
    const string CumulativeReason = "ミッション報酬";
    const string DailyReason = "デイリーミッション報酬";
    const string WeeklyReason = "ウィークリーミッション報酬";

    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Mission, Missions)
            .Post(ApiRoutes.MissionReceive, ReceiveMissions)
            .Get(ApiRoutes.DailyMission, DailyMissions)
            .Post(ApiRoutes.DailyMissionReceive, ReceiveDailyMissions)
            .Get(ApiRoutes.WeeklyMission, WeeklyMissionList)
            .Post(ApiRoutes.WeeklyMissionDraw, DrawWeekly)
            .Post(ApiRoutes.WeeklyMissionReceive, ReceiveWeekly)
            .Post(ApiRoutes.WeeklyMissionRetire, RetireWeekly);

    /// <summary>How many listed cumulative missions are complete and wait to be received: the cumulative term of the
    /// home's mission badge.</summary>
    public static int ReceivableCount(Catalogue catalogue, PlayerState player, DateTimeOffset now) =>
        Listed(catalogue, player, now)
            .Select(row => MissionProgress.Of(player, row))
            .Count(progress => progress.progress >= progress.max_progress);

    /// <summary>How many of today's daily missions are complete and not received yet: the badge's daily term.</summary>
    public static int DailyReceivableCount(RequestContext context, PlayerState player) =>
        Daily(context, player).Count(mission => mission.progress >= mission.max_progress);

    /// <summary>How many of the week's drawn missions, the clear-count rewards among them, are complete and not
    /// received yet: the badge's weekly term.</summary>
    public static int WeeklyReceivableCount(Catalogue catalogue, PlayerState player, DateTimeOffset now) =>
        WeeklyMissions.List(catalogue, player, now).Count(entry => entry.is_complete && !entry.is_rewarded);

    /// <summary>The cumulative missions the player may see now.</summary>
    static IEnumerable<Row> Listed(Catalogue catalogue, PlayerState player, DateTimeOffset now)
    {
        // The received ids are copied here, when Listed is called, while the rows are filtered
        // only as the result is read. To see missions opened by a receipt, Listed must be called
        // again after receivedMissionIds has changed. A parent id of 0 means no parent: a row with
        // parent 5 is left out until 5 is in the received set.
        var received = player.receivedMissionIds.ToHashSet();
        return catalogue
            .Rows("Mission")
            .Where(row =>
                Periods.IsOpen(row, now)
                && !received.Contains(row.UInt("id"))
                && (row.UInt("parent_master_mission_id") is var parent && (parent == 0 || received.Contains(parent)))
            );
    }

    /// <summary>
    /// Progress is worked out per row from the player's state, and complete missions stay in the
    /// list until they are received. Nothing is saved here.
    /// </summary>
    static object Missions(RequestContext context)
    {
        var player = context.Player();
        return new MissionSuccessResponsePayload
        {
            data = new MissionDataStruct
            {
                mission_progresses =
                [
                    .. Listed(context.Catalogue, player, context.Now).Select(row => MissionProgress.Of(player, row)),
                ],
            },
        };
    }

    // Missions listed and complete are received; an id of no mission is refused, one not receivable now fails.
    static object ReceiveMissions(RequestContext context)
    {
        // Checked bounds the list and rules out repeated ids, so the loop below cannot grant one
        // mission twice in a request.
        var ids = MissionReceipt.Checked(context.Read<MissionReceiveRequestPayload>().master_mission_ids);
        var player = context.Player();
        var rows = context.Catalogue.Rows("Mission");
        // The ids are checked against the whole table before anything is granted, so one unknown
        // id refuses the request with no mission received.
        if (ids.Any(id => rows.All(row => row.UInt("id") != id)))
            throw ApiFailure.Malformed("No such mission.");
        // What was visible before the receipts serves twice: it decides what may be received now,
        // and later which missions are new.
        var before = Listed(context.Catalogue, player, context.Now).ToList();
        // The lookup is not rebuilt during the loop. If mission 2 has parent 1 and the request
        // names both, 1 can be received but 2 fails, since it was not listed at the start; it can
        // then come back among the new missions.
        var listed = before.ToDictionary(row => row.UInt("id"));
        var receipt = new MissionReceipt();
        var rewards = context.RewardsFor(player, Overflow.ToGiftBox);
        foreach (var id in ids)
        {
            // Progress is measured at this id's turn, after the grants for the ids before it. An
            // id that is closed, already received or still waiting for its parent has no listed
            // row, so it gets null and fails below.
            var progress = listed.TryGetValue(id, out var row) ? MissionProgress.Of(player, row) : null;
            if (row == null || progress == null || progress.progress < progress.max_progress)
            {
                receipt.failed.Add(id);
                continue;
            }
            // Marking the id as received takes it out of every later Listed call and opens its
            // children.
            player.receivedMissionIds.Add(id);
            receipt.Grant(context, rewards, id, row.UInt("master_mission_reward_id"), CumulativeReason);
        }
        var known = before.Select(row => row.UInt("id")).ToHashSet();
        // This second listing sees the ids received above, so what it holds beyond the known ids
        // are the missions those receipts opened.
        var opened = Listed(context.Catalogue, player, context.Now).Where(row => !known.Contains(row.UInt("id")));
        // The array fixes the progress after all rewards were granted, so a newly opened mission
        // is shown with their effect.
        var progresses = opened.Select(row => MissionProgress.Of(player, row)).ToArray();
        context.Save(player);
        return new MissionReceiveSuccessResponsePayload
        {
            data = new MissionReceiveDataStruct
            {
                success_master_mission_ids = [.. receipt.success],
                gift_master_mission_ids = [.. receipt.gift],
                failed_master_mission_ids = [.. receipt.failed],
                limit_failed_master_mission_ids = [.. receipt.limitFailed],
                new_mission_progresses = progresses,
                gem = context.GemBalance(player),
                player = player.profile,
                character_rewards = [],
            },
        };
    }

    /// <summary>
    /// The list, the receipt and the badge count all take today's missions from here, so they judge
    /// by the same progress.
    /// </summary>
    static List<DailyMissionProgressStruct> Daily(RequestContext context, PlayerState player) =>
        DailyCounts.Progresses(context.Catalogue, player, context.Now);

    static object DailyMissions(RequestContext context)
    {
        var player = context.Player();
        var list = Daily(context, player);
        context.Save(player);
        return new DailyMissionSuccessResponsePayload
        {
            data = new DailyMissionDataStruct { daily_mission_progresses = [.. list] },
        };
    }

    static object ReceiveDailyMissions(RequestContext context)
    {
        var ids = MissionReceipt.Checked(context.Read<DailyMissionReceiveRequestPayload>().master_daily_mission_ids);
        var player = context.Player();
        // Keyed by id, the rows serve the check for unknown ids and, in the loop, give each
        // mission's reward set and type.
        var rows = context.Catalogue.Rows("DailyMission").ToDictionary(row => row.UInt("id"));
        if (ids.Any(id => !rows.ContainsKey(id)))
            throw ApiFailure.Malformed("No such daily mission.");
        // Today's progress is taken once, before any receipt, and is not listed again between ids.
        var listed = Daily(context, player).ToDictionary(mission => mission.master_daily_mission_id);
        var receipt = new MissionReceipt();
        var rewards = context.RewardsFor(player, Overflow.ToGiftBox);
        foreach (var id in ids)
        {
            // An id that is in the table but not in today's list, or is short of its target, fails
            // alone; the other ids are still handled.
            if (!listed.TryGetValue(id, out var progress) || progress.progress < progress.max_progress)
            {
                receipt.failed.Add(id);
                continue;
            }
            player.dailyReceivedIds.Add(id);
            receipt.Grant(context, rewards, id, rows[id].UInt("master_mission_reward_id"), DailyReason);
            // Receiving the mission for completing all dailies is itself an action for the weekly
            // chain. Add only raises the week's count for that kind; the drawn weekly mission
            // takes it up at the next Refresh, for instance when the weekly list is read.
            if (rows[id].Text("type") == DailyCounts.AllComplete)
                WeeklyMissions.Add(player, "ALL_DAILY_MISSION", context.Now);
        }
        context.Save(player);
        return new DailyMissionReceiveSuccessResponsePayload
        {
            data = new DailyMissionReceiveDataStruct
            {
                success_master_daily_mission_ids = [.. receipt.success],
                gift_master_daily_mission_ids = [.. receipt.gift],
                failed_master_daily_mission_ids = [.. receipt.failed],
                limit_failed_master_daily_mission_ids = [.. receipt.limitFailed],
                gem = context.GemBalance(player),
                player = player.profile,
            },
        };
    }

    static object WeeklyMissionList(RequestContext context)
    {
        var player = context.Player();
        var list = WeeklyMissions.List(context.Catalogue, player, context.Now);
        // Although this is a read, List may have cleared last week's chain and brought progress up
        // to date, so the player is saved.
        context.Save(player);
        return new WeeklyMissionSuccessResponsePayload
        {
            data = new WeeklyMissionDataStruct { weekly_mission_progresses = [.. list] },
        };
    }

    static object DrawWeekly(RequestContext context)
    {
        var player = context.Player();
        // Draw turns the week first, so last week's missions do not block a new draw. The player
        // is saved only when something was drawn.
        if (!WeeklyMissions.Draw(context.Catalogue, player, context.Now))
            throw ApiFailure.Impossible("This week's missions are drawn already, or there are none.");
        context.Save(player);
        return new WeeklyMissionDrawSuccessResponsePayload
        {
            data = new WeeklyMissionDrawDataStruct
            {
                master_weekly_mission_ids = [.. player.weeklyMissions.Select(entry => entry.master_weekly_mission_id)],
            },
        };
    }

    /// <summary>
    /// Finds the stored entry for an id, so a change the caller makes to it is a change to the
    /// player.
    /// </summary>
    static WeeklyMissionProgressStruct Drawn(RequestContext context, PlayerState player, uint id)
    {
        // Called for its effect, not its result: it drops last week's chain and refreshes
        // progress. Without it an id from last week could still be found, or a finished mission
        // could look incomplete; with it a stale id is refused as not owned.
        WeeklyMissions.List(context.Catalogue, player, context.Now);
        return player.weeklyMissions.FirstOrDefault(entry => entry.master_weekly_mission_id == id)
            ?? throw ApiFailure.NotOwned("that weekly mission");
    }

    // A complete mission not yet received gives its reward; a chain mission brings the next one.
    static object ReceiveWeekly(RequestContext context)
    {
        var id = context.Read<WeeklyMissionReceiveRequestPayload>().master_weekly_mission_id;
        var player = context.Player();
        var entry = Drawn(context, player, id);
        var receipt = new MissionReceipt();
        WeeklyMissionProgressStruct? next = null;
        // This case does not throw: the id is reported as failed, no reward is given, and the
        // week's turn made by Drawn is still saved.
        if (!entry.is_complete || entry.is_rewarded || entry.is_retired)
            receipt.failed.Add(id);
        else
        {
            // Set before Next and Refresh, because Refresh counts the rewarded chain entries to
            // get the progress of the clear-count rewards. With two received before, this one
            // makes three and completes the reward that asks for three.
            entry.is_rewarded = true;
            var row = context.Catalogue.Rows("WeeklyMission").First(row => row.UInt("id") == id);
            var rewards = context.RewardsFor(player, Overflow.ToGiftBox);
            receipt.Grant(context, rewards, id, row.UInt("master_mission_reward_id"), WeeklyReason);
            // A clear-count reward is no link of the chain, so receiving it draws nothing.
            if (!WeeklyMissions.IsCount(context.Catalogue, id))
                next = WeeklyMissions.Next(context.Catalogue, player);
            // Next refreshes only when it adds a mission. When the seventh chain mission is
            // received all places are taken and Next returns null, so this call is what brings the
            // last clear-count reward to 7 of 7.
            WeeklyMissions.Refresh(player, context.Catalogue);
        }
        context.Save(player);
        return new WeeklyMissionReceiveSuccessResponsePayload
        {
            data = new WeeklyMissionReceiveDataStruct
            {
                success_master_weekly_mission_ids = [.. receipt.success],
                gift_master_weekly_mission_ids = [.. receipt.gift],
                failed_master_weekly_mission_ids = [.. receipt.failed],
                limit_failed_master_weekly_mission_ids = [.. receipt.limitFailed],
                next_weekly_mission = Record(player, next),
                gem = context.GemBalance(player),
                player = player.profile,
            },
        };
    }

    // Only an open chain mission that cannot be received yet may be given up, and only while a place is left for
    // the one that follows it.
    static object RetireWeekly(RequestContext context)
    {
        var id = context.Read<WeeklyMissionRetireRequestPayload>().master_weekly_mission_id;
        var player = context.Player();
        var entry = Drawn(context, player, id);
        // Received and given-up missions stay in the list and keep their places, so this counts
        // all chain missions drawn this week, not just the open ones.
        var chain = WeeklyMissions.ChainEntries(context.Catalogue, player).Count();
        // A complete mission is to be received, not given up. At seven chain entries Next would
        // have nothing to bring, so giving up is refused too.
        if (
            WeeklyMissions.IsCount(context.Catalogue, id)
            || entry.is_complete
            || entry.is_rewarded
            || entry.is_retired
            || chain >= WeeklyMissions.Places
        )
            throw ApiFailure.Impossible("That weekly mission cannot be given up.");
        // The entry is marked, not removed: Next skips ids that are still in the list, so the same
        // mission is not drawn again this week, and Refresh leaves its progress alone.
        entry.is_retired = true;
        var next = WeeklyMissions.Next(context.Catalogue, player);
        context.Save(player);
        return new WeeklyMissionRetireSuccessResponsePayload
        {
            data = new WeeklyMissionRetireDataStruct { next_weekly_mission = Record(player, next) },
        };
    }

    /// <summary>
    /// Builds the answer's record of a newly drawn mission; null, when the chain brought none,
    /// stays null. The start day is the week's Monday with its dashes taken out and read as one
    /// eight-digit number, so weeklyDrawnWeek must be set, which Drawn has seen to in both callers.
    /// </summary>
    static WeeklyMissionStruct? Record(PlayerState player, WeeklyMissionProgressStruct? entry) =>
        entry == null
            ? null
            : new WeeklyMissionStruct
            {
                id = entry.master_weekly_mission_id,
                player_id = (uint)player.profile.id,
                master_weekly_mission_id = entry.master_weekly_mission_id,
                sort_nubmer = entry.sort_number,
                start_day = uint.Parse(
                    player.weeklyDrawnWeek.Replace("-", ""),
                    System.Globalization.CultureInfo.InvariantCulture
                ),
            };
}
