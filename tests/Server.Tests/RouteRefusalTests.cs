/*
 * Runs one table of sample requests, Rows, through the same set of refusals for each route.
 * Theories pass a row's name, Named finds the row again, and Honest or the test itself starts a
 * world, fits the starter kit, makes the players and lets Prepare bring the owner to where the
 * sample is accepted. The request is then altered and sent, and Snapshot, the text of the stored
 * tables, is compared before and after. The kit must be set before the players are made, and a
 * snapshot must be compared with one taken with the same withPipeline value.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Every route the server serves, sent the usual attacks: unsigned, wrongly signed, replayed and stale requests, nulls
/// and values of the wrong type in each field, and each route's own bad amounts and other players' ids. Each is
/// refused and leaves the stored data exactly as it was. A route the server serves without a row here fails the
/// first test: a new route joins by adding its row.
/// </summary>
public sealed class RouteRefusalTests
{
    /// <summary>One route: a body (or path) that it accepts from a fresh player, and bodies of its own that it must
    /// refuse. "{other}" in a body stands for another player's id.</summary>
    internal sealed record Row(
        string Method,
        string Template,
        string Path,
        string? Body = null,
        params string[] Refused
    )
    {
        /// <summary>What the players start with, for a route that needs more than the starter kit.</summary>
        public Func<Server.Players.StarterKit, Server.Players.StarterKit>? Kit { get; init; }

        /// <summary>Master tables the route needs beside the small world's own.</summary>
        public IReadOnlyDictionary<string, string>? Tables { get; init; }

        /// <summary>Values out of range for a field of the sample, put in each place the field stands, however
        /// deep: amounts beyond what the owner holds, negative, zero where a count must be positive, beyond 32
        /// bits.</summary>
        public IReadOnlyDictionary<string, string[]>? BadValues { get; init; }

        /// <summary>Brings the owner's world to where the route takes the sample, and gives the sample body for it
        /// (the row's own when it returns null).</summary>
        public Func<TestWorld, Player, Player, Task<string?>> Prepare { get; init; } =
            (_, _, _) => Task.FromResult<string?>(null);

        /// <summary>
        /// The row's name in theory data and in failure messages, and the key that Named searches
        /// by, so two rows must not share a method and a normalised template. It has the same form
        /// as the names built from the server's routes in the first test, which lets the two be
        /// compared as text.
        /// </summary>
        public override string ToString() => Method + " " + Server.Api.RoutePath.Normal(Template);
    }

    /// <summary>
    /// Without a path the template is sent as it is, which suits just the templates that have no
    /// placeholders; others need a filled path, or a Row made directly.
    /// </summary>
    static Row Get(string template, string? path = null) => new("GET", template, path ?? template);

    // An amount beyond what the owner holds, none, a negative one and one beyond 32 bits, for each "amount".
    static Dictionary<string, string[]> Amounts(string beyond) => new() { ["amount"] = [beyond, "0", "-1", Huge] };

    /// <summary>
    /// The template doubles as the path, and the refused texts are bodies here, while in a GET row
    /// they are paths.
    /// </summary>
    static Row Post(string template, string body, params string[] refused) =>
        new("POST", template, template, body, refused);

    /// <summary>
    /// Item 1 can be bought, at a price of 100 and twice a day. Item 3 has a closing time in the
    /// year 2000, long past, and is the one that the buying row expects to be refused.
    /// </summary>
    static readonly Dictionary<string, string> ShopTables = new()
    {
        ["ShopItem"] =
            "id,master_shop_item_reward_id,currency_type,currency_value,price,limit_count,daily_limit_count,tab_type,"
            + "closed_at\n1,1,TIP,0,100,0,2,TIP,\n3,1,TIP,0,1,0,0,TIP,2000-01-01 00:00:00\n",
        ["ShopItemReward"] = "id,number,type,value,level,amount\n1,1,CRENN,0,0,500\n",
    };

    /// <summary>
    /// Just enough levels for one reinforcement: level 2 has a necessary_exp of 40, and a price is
    /// given for vek_level 1.
    /// </summary>
    static readonly Dictionary<string, string> ReinforceTables = new()
    {
        ["VEKRarity"] = "id,rarity,max_vek_level,gain_tip,reinforce_gain_exp\n1,1,20,5,10\n4,4,40,60,50\n",
        ["VEKLevel"] = "id,vek_level,necessary_exp,reinforce_gain_exp,sell_gain_crenn\n1,1,0,10,20\n1,2,40,20,40\n",
        ["VEKReinforcePrice"] = "master_vek_rarity_id,vek_level,necessary_crenn\n1,1,60\n",
    };

    /// <summary>
    /// The receiving row takes mission 10 and the retiring row takes mission 11, and the latter
    /// also expects that 10 cannot be retired. Id 99, which both rows use as a bad value, must stay
    /// out of this table.
    /// </summary>
    static readonly Dictionary<string, string> WeeklyTables = new()
    {
        ["WeeklyMission"] = "id,type,master_mission_reward_id\n10,LOGIN,3\n11,S_RANK,3\n12,LOGIN,3\n",
    };

    /// <summary>
    /// One more than the largest signed 32-bit integer, 2147483647. It still fits an unsigned
    /// 32-bit field, so such a field has to refuse it by its range and not by its type.
    /// </summary>
    const string Huge = "2147483648";
    /// <summary>
    /// Two to the power of 64, one more than the largest unsigned 64-bit integer, so it does not
    /// fit any built-in integer field of up to 64 bits.
    /// </summary>
    const string Overflow = "18446744073709551616";

    /// <summary>
    /// A row's sample must be accepted once Prepare has run, because the tests check that first or
    /// rely on it. A body that stands as the sample and again among the refused ones, such as the
    /// unordered purchase, is no contradiction: Prepare replaces the sample with one made in the
    /// running world, and the fixed text remains a bad request. Rows without a body are reads, and
    /// their refused texts are paths.
    /// </summary>
    internal static readonly Row[] Rows =
    [
        Get(ApiRoutes.Maintenance),
        Post(
            ApiRoutes.PaymentAccount,
            "{\"installation\":\"row\"}",
            "{\"installation\":\"" + new string('a', 65) + "\"}"
        ),
        Get(ApiRoutes.PaymentBalance),
        Get(ApiRoutes.PaymentProducts),
        Post(ApiRoutes.PaymentOrder, "{\"product_id\":\"gem_060\"}", "{\"product_id\":\"gem\\u202E060\"}"),
        Post(
            ApiRoutes.PaymentPurchase,
            "{\"product_id\":\"gem_060\",\"purchase_id\":\"unordered\"}",
            "{\"product_id\":\"gem_060\",\"purchase_id\":\"unordered\"}",
            "{\"product_id\":\"gem_060\",\"purchase_id\":\"" + new string('a', 65) + "\"}"
        ) with
        {
            Prepare = async (_, owner, _) => Json(await owner.Order("gem_060")),
        },
        Get(ApiRoutes.PaymentTickets),
        new(
            "GET",
            ApiRoutes.PaymentHistory,
            "payment/history/0/5",
            null,
            "payment/history/-1/5",
            "payment/history/0/x"
        ),
        Get(ApiRoutes.PaymentAge),
        Post(
            ApiRoutes.PaymentAge,
            "{\"is_minor\":false,\"birthday\":\"2000-01-01\"}",
            "{\"is_minor\":false,\"birthday\":\"2000-02-30\"}",
            "{\"is_minor\":false,\"birthday\":\"2999-01-01\"}"
        ),
        Post(ApiRoutes.PaymentTakeOverCode, "{\"renew\":0}", "{\"renew\":" + Huge + "}"),
        Post(ApiRoutes.PaymentTakeOverPassword, "{\"password\":\"abcd1234\"}", "{\"password\":\"abc\"}") with
        {
            Prepare = async (_, owner, _) =>
            {
                // A password can be set once there is a take-over code to set it for. Returning
                // null keeps the row's own body.
                await owner.Post(ApiRoutes.PaymentTakeOverCode, new { renew = 0 });
                return null;
            },
        },
        Post(
            ApiRoutes.PaymentTakeOverVerify,
            "{\"code\":\"NOPE\",\"password\":\"abcd1234\"}",
            "{\"code\":\"NOPE\",\"password\":\"abcd1234\"}",
            "{\"code\":\"" + new string('A', 65) + "\",\"password\":\"abcd1234\"}"
        ) with
        {
            Prepare = async (_, owner, other) => "{\"code\":\"" + await CodeOf(other) + "\",\"password\":\"abcd1234\"}",
        },
        Post(
            ApiRoutes.PaymentTakeOverApply,
            "{\"migration_token\":\"NOPE\",\"installation\":\"x\"}",
            "{\"migration_token\":\"NOPE\",\"installation\":\"x\"}"
        ) with
        {
            Prepare = async (_, owner, other) =>
            {
                // Three steps that depend on each other: the other player makes a code with a
                // password, the owner verifies both, and the answer holds the token that the
                // sample must carry. The token differs from world to world, so it cannot be
                // written into the row.
                var code = await CodeOf(other);
                var verified = await owner.Post(ApiRoutes.PaymentTakeOverVerify, new { code, password = "abcd1234" });
                var token = verified.Data.GetProperty("migration_token").GetString();
                return "{\"migration_token\":\"" + token + "\",\"installation\":\"moved-here\"}";
            },
        },
        Post(
            ApiRoutes.PaymentAuthorize,
            "{\"installation\":\"row\"}",
            "{\"installation\":\"" + new string('a', 65) + "\"}"
        ),
        Post(
            ApiRoutes.PaymentDevice,
            "{\"installation\":\"row\"}",
            "{\"installation\":\"" + new string('a', 65) + "\"}"
        ),
        Get(ApiRoutes.Start),
        Get(ApiRoutes.AssetClientVersion),
        Get(ApiRoutes.Tutorial),
        Post(ApiRoutes.TutorialUpdate, "{\"master_tutorial_id\":1,\"is_skip\":false}", "{\"master_tutorial_id\":-1}"),
        Post(ApiRoutes.PlayerInitialize, "{\"name\":\"Ada\"}", "{\"name\":\"A\\u200Bda\"}"),
        Post(
            ApiRoutes.PlayerEdit,
            "{\"name\":\"Ada\",\"comment\":\"\"}",
            "{\"name\":\"Ada\",\"comment\":\"\\u2066x\"}"
        ),
        new("GET", ApiRoutes.PlayerById, "api/player/1", null, "api/player/x", "api/player/" + Overflow),
        new("GET", ApiRoutes.PlayerLookup, "api/player/na/1", null, "api/player/na/" + Overflow),
        Get(ApiRoutes.Home),
        Get(ApiRoutes.HomeCount),
        Get(ApiRoutes.Emblem),
        Post(ApiRoutes.Emblem, "{\"emblem_id\":0}", "{\"emblem_id\":999999}"),
        Get(ApiRoutes.Title),
        Post(ApiRoutes.Title, "{\"title_id\":0}", "{\"title_id\":999999}"),
        Get(ApiRoutes.FriendFollow),
        Post(
            ApiRoutes.FriendFollow,
            "{\"follow_player_id\":1}",
            "{\"follow_player_id\":{other}}",
            "{\"follow_player_id\":" + Overflow + "}"
        ) with
        {
            Prepare = (_, _, other) => Task.FromResult<string?>("{\"follow_player_id\":" + other.Id + "}"),
        },
        Get(ApiRoutes.Vek),
        Post(ApiRoutes.VekFavorite, "{\"vek_id\":1}", "{\"vek_id\":{other}}") with
        {
            Prepare = async (_, owner, _) => "{\"vek_id\":" + await FirstId(owner, ApiRoutes.Vek) + "}",
        },
        Post(ApiRoutes.VekUnfavorite, "{\"vek_id\":1}", "{\"vek_id\":{other}}") with
        {
            Prepare = async (_, owner, _) => "{\"vek_id\":" + await FirstId(owner, ApiRoutes.Vek) + "}",
        },
        Get(ApiRoutes.Gear),
        Post(ApiRoutes.GearFavorite, "{\"gear_id\":1}", "{\"gear_id\":{other}}") with
        {
            Prepare = async (_, owner, _) => "{\"gear_id\":" + await FirstId(owner, ApiRoutes.Gear) + "}",
        },
        Post(ApiRoutes.GearUnfavorite, "{\"gear_id\":1}", "{\"gear_id\":{other}}") with
        {
            Prepare = async (_, owner, _) => "{\"gear_id\":" + await FirstId(owner, ApiRoutes.Gear) + "}",
        },
        Get(ApiRoutes.Item),
        Get(ApiRoutes.Character),
        Get(ApiRoutes.CharacterVariation),
        Post(
            ApiRoutes.CharacterVariation,
            "{\"character_id\":1,\"character_variation_id\":0}",
            "{\"character_id\":{other}}"
        ),
        Get(ApiRoutes.Party),
        Post(ApiRoutes.PartyCurrent, "{\"party_id\":2}", "{\"party_id\":6}", "{\"party_id\":0}"),
        Post(
            ApiRoutes.Party,
            "{}",
            "{\"party_characters\":[]}",
            "{\"party_characters\":[{\"player_id\":{other},\"party_id\":2,\"slot_id\":1,\"character_id\":0},{\"player_id\":{other},\"party_id\":2,\"slot_id\":2,\"character_id\":0},{\"player_id\":{other},\"party_id\":2,\"slot_id\":3,\"character_id\":0}]}"
        ) with
        {
            Prepare = async (_, owner, _) =>
                await Slots(owner, "party_characters", (slot, id) =>
                    "\"party_id\":2,\"character_id\":" + (slot == 1 ? id : 0)
                ),
        },
        Post(ApiRoutes.CharacterVekSlot, "{}", "{\"vek_slots\":[]}") with
        {
            Prepare = async (_, owner, _) =>
                await Slots(owner, "vek_slots", (_, id) => "\"vek_id\":0,\"character_id\":" + id),
        },
        Post(ApiRoutes.CharacterGearSlot, "{}", "{\"gear_slots\":[]}") with
        {
            Prepare = async (_, owner, _) =>
                await Slots(owner, "gear_slots", (_, id) => "\"gear_id\":0,\"character_id\":" + id),
        },
        Post(ApiRoutes.CharacterVekDisarm, "{}", "{\"character_ids\":[{other}]}") with
        {
            Prepare = async (_, owner, _) => "{\"character_ids\":[" + await FirstId(owner, ApiRoutes.Character) + "]}",
        },
        Post(ApiRoutes.CharacterGearDisarm, "{}", "{\"character_ids\":[{other}]}") with
        {
            Prepare = async (_, owner, _) => "{\"character_ids\":[" + await FirstId(owner, ApiRoutes.Character) + "]}",
        },
        Get(ApiRoutes.ShopVisit),
        Post(ApiRoutes.DebugQuestRelease, "{}"),
        Post(
            ApiRoutes.DebugReward,
            "{\"reward_type\":6,\"master_id\":0,\"amount\":1,\"level\":1}",
            "{\"reward_type\":6,\"master_id\":0,\"amount\":1000,\"level\":1}",
            "{\"reward_type\":6,\"master_id\":0,\"amount\":1,\"level\":1000}",
            "{\"reward_type\":1,\"master_id\":0,\"amount\":1,\"level\":1}",
            "{\"reward_type\":6,\"master_id\":999999,\"amount\":1,\"level\":1}",
            "{\"reward_type\":6,\"master_id\":0,\"amount\":" + Huge + ",\"level\":1}"
        ),
        Get(ApiRoutes.Quest),
        Post(
            ApiRoutes.QuestStart,
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":1,\"supporter_player_id\":0}",
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":1,\"boosts\":[{\"type\":2,\"master_item_id\":500,\"amount\":20000000}]}",
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":1,\"boosts\":[{\"type\":2,\"master_item_id\":500,\"amount\":-1}]}",
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":1,\"boosts\":[{\"type\":2,\"master_item_id\":500,\"amount\":"
                + Huge
                + "}]}",
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":{other}}",
            "{\"master_quest_id\":10,\"level\":1,\"party_id\":1,\"supporter_player_id\":{other}}",
            "{\"master_quest_id\":10,\"level\":99,\"party_id\":1,\"supporter_player_id\":0}"
        ),
        Post(
            ApiRoutes.QuestEnd,
            "{\"status\":2,\"master_quest_id\":10,\"level\":1,\"time\":30}",
            "{\"status\":1,\"master_quest_id\":10,\"level\":1,\"time\":-30}",
            "{\"status\":1,\"master_quest_id\":11,\"level\":1,\"time\":30}"
        ) with
        {
            Prepare = StartFirstQuest,
        },
        Post(
            ApiRoutes.QuestContinue,
            "{\"type\":2,\"master_quest_id\":10,\"level\":1}",
            "{\"type\":1,\"master_quest_id\":10,\"level\":1,\"master_item_id\":501}"
        ) with
        {
            Prepare = StartFirstQuest,
        },
        Post(
            ApiRoutes.QuestSceneEnd,
            "{\"master_quest_id\":12,\"is_skip\":false}",
            "{\"master_quest_id\":999999,\"is_skip\":false}",
            "{\"master_quest_id\":" + Huge + ",\"is_skip\":false}"
        ),
        Get(ApiRoutes.QuestSupporter),
        Get(ApiRoutes.Mission),
        Get(ApiRoutes.DailyMission),
        Get(ApiRoutes.WeeklyMission),
        new("GET", ApiRoutes.Event, "api/event/70", null, "api/event/999999", "api/event/x"),
        new(
            "GET",
            ApiRoutes.EventRanking,
            "api/event/70/ranking?page=1",
            null,
            "api/event/70/ranking?page=-1",
            "api/event/70/ranking?page=" + Overflow,
            "api/event/999999/ranking?page=1"
        ),
        Post(
            ApiRoutes.VekSell,
            "{\"sell_vek_amounts\":[]}",
            "{\"sell_vek_amounts\":[{\"vek_id\":{other},\"amount\":1}]}"
        ) with
        {
            Kit = kit => kit with { Veks = [1], VekStacks = [] },
            BadValues = Amounts("2"),
            Prepare = async (_, owner, _) =>
                "{\"sell_vek_amounts\":[{\"vek_id\":" + await LastId(owner, ApiRoutes.Vek, "veks") + ",\"amount\":1}]}",
        },
        Post(
            ApiRoutes.GearSell,
            "{\"sell_gear_amounts\":[]}",
            "{\"sell_gear_amounts\":[{\"gear_id\":{other},\"amount\":1}]}"
        ) with
        {
            Kit = kit => kit with { Gears = [1, 2] },
            BadValues = Amounts("2"),
            Prepare = async (_, owner, _) =>
                "{\"sell_gear_amounts\":[{\"gear_id\":"
                + await LastId(owner, ApiRoutes.Gear, "gears")
                + ",\"amount\":1}]}",
        },
        Post(
            ApiRoutes.VekReinforce,
            "{\"base_vek_id\":1,\"material_vek_amounts\":[],\"gem_amount\":0}",
            "{\"base_vek_id\":{other},\"material_vek_amounts\":[],\"gem_amount\":0}"
        ) with
        {
            Kit = kit => kit with { Veks = [], VekStacks = [new Server.Players.StarterVek(21, Amount: 3)] },
            Tables = ReinforceTables,
            BadValues = new Dictionary<string, string[]>
            {
                ["amount"] = ["4", "0", "-1", Huge],
                ["gem_amount"] = ["-1", Huge],
            },
            Prepare = async (_, owner, _) =>
                "{\"base_vek_id\":"
                + await FirstId(owner, ApiRoutes.Vek)
                + ",\"material_vek_amounts\":[{\"vek_id\":"
                + await LastId(owner, ApiRoutes.Vek, "veks")
                + ",\"amount\":2}],\"gem_amount\":0}",
        },
        Post(
            ApiRoutes.ItemSell,
            "{\"item_amounts\":[]}",
            "{\"item_amounts\":[{\"item_id\":{other},\"amount\":1}]}"
        ) with
        {
            Kit = kit => kit with { Items = [new Server.Players.StarterItem(502, 4)] },
            BadValues = Amounts("5"),
            Prepare = async (_, owner, _) =>
                "{\"item_amounts\":[{\"item_id\":" + await FirstId(owner, ApiRoutes.Item) + ",\"amount\":2}]}",
        },
        Post(
            ApiRoutes.GearReinforce,
            "{\"base_gear_id\":0,\"material_gear_amounts\":[],\"gem_amount\":0}",
            "{\"base_gear_id\":{other},\"material_gear_amounts\":[],\"gem_amount\":0}"
        ) with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            BadValues = Amounts("2"),
            Prepare = async (_, owner, _) =>
            {
                // Picks by position in the list that the training kit gives: the third gear is the
                // base and the fifth the material. A change to that kit's gears or their order
                // changes what this sample sends.
                var gears = (await owner.Get(ApiRoutes.Gear)).Data.GetProperty("gears");
                return "{\"base_gear_id\":"
                    + gears[2].GetProperty("id").GetUInt32()
                    + ",\"material_gear_amounts\":[{\"gear_id\":"
                    + gears[4].GetProperty("id").GetUInt32()
                    + ",\"amount\":1}],\"gem_amount\":0}";
            },
        },
        Post(
            ApiRoutes.VekEvolve,
            "{\"base_vek_id\":0,\"material_vek_amounts\":[],\"gem_amount\":0}",
            "{\"base_vek_id\":{other},\"material_vek_amounts\":[],\"gem_amount\":0}"
        ) with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            BadValues = Amounts("2"),
            Prepare = async (_, owner, _) =>
            {
                // Counts from the end of the list, the third from last as the base and the second
                // from last as the material. With 6 entries these are indexes 3 and 4, and the
                // last entry is left alone.
                var veks = (await owner.Get(ApiRoutes.Vek)).Data.GetProperty("veks");
                var count = veks.GetArrayLength();
                return "{\"base_vek_id\":"
                    + veks[count - 3].GetProperty("id").GetUInt32()
                    + ",\"material_vek_amounts\":[{\"vek_id\":"
                    + veks[count - 2].GetProperty("id").GetUInt32()
                    + ",\"amount\":1}],\"gem_amount\":0}";
            },
        },
        Post(
            ApiRoutes.CharacterReinforce,
            "{\"character_id\":0,\"items\":[]}",
            "{\"character_id\":{other},\"items\":[]}"
        ) with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            BadValues = Amounts("6"),
            Prepare = async (_, owner, _) =>
                "{\"character_id\":"
                + await FirstId(owner, ApiRoutes.Character)
                + ",\"items\":[{\"id\":"
                + await FirstId(owner, ApiRoutes.Item)
                + ",\"amount\":1}]}",
        },
        Post(ApiRoutes.CharacterLimitBreak, "{\"character_id\":0}", "{\"character_id\":{other}}") with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            Prepare = async (_, owner, _) => "{\"character_id\":" + await FirstId(owner, ApiRoutes.Character) + "}",
        },
        Post(
            ApiRoutes.CharacterInitLevel,
            "{\"character_id\":0,\"gain_items\":[]}",
            "{\"character_id\":{other},\"gain_items\":[{\"item_id\":1,\"amount\":1}]}",
            "{\"character_id\":{other},\"gain_items\":[{\"item_id\":1,\"amount\":1},{\"item_id\":1,\"amount\":1}]}"
        ) with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            Prepare = async (_, owner, _) =>
            {
                // The level can be reset once something has been spent on it, so one item is used
                // on the character first. The sample then asks for that one item back.
                var character = await FirstId(owner, ApiRoutes.Character);
                var small = await FirstId(owner, ApiRoutes.Item);
                await owner.Post(
                    ApiRoutes.CharacterReinforce,
                    new CharacterReinforceRequestPayload
                    {
                        character_id = character,
                        items = [new CharacterReinforceItemStruct { id = small, amount = 1 }],
                    }
                );
                // gain_items names item 1 directly, while the reinforcement above used the record
                // id from the owner's list. The two numbers mean different things and need not be
                // equal.
                return "{\"character_id\":" + character + ",\"gain_items\":[{\"item_id\":1,\"amount\":1}]}";
            },
        },
        Post(
            ApiRoutes.CharacterInitLimit,
            "{\"character_id\":0,\"gain_items\":[]}",
            "{\"character_id\":{other},\"gain_items\":[{\"item_id\":7,\"amount\":1}]}",
            "{\"character_id\":{other},\"gain_items\":[]}"
        ) with
        {
            Tables = TrainingStepTests.Files,
            Kit = TrainingStepTests.Kit,
            Prepare = async (_, owner, _) =>
            {
                // As with the level, a limit must have been broken before it can be reset, and the
                // sample names what is to be returned for it.
                var character = await FirstId(owner, ApiRoutes.Character);
                await owner.Post(
                    ApiRoutes.CharacterLimitBreak,
                    new CharacterLimitBreakRequestPayload { character_id = character }
                );
                return "{\"character_id\":" + character + ",\"gain_items\":[{\"item_id\":7,\"amount\":1}]}";
            },
        },
        Post(
            ApiRoutes.PlayerExpand,
            "{\"master_item_id\":508,\"use_gem\":true,\"amount\":1}",
            "{\"master_item_id\":508,\"use_gem\":true,\"amount\":20000000}",
            "{\"master_item_id\":508,\"use_gem\":true,\"amount\":-1}",
            "{\"master_item_id\":508,\"use_gem\":false,\"amount\":1}"
        ) with
        {
            Tables = new Dictionary<string, string> { ["PlayerParameter"] = Support.Tables.PlayerParameter },
        },
        Get(ApiRoutes.Lottery) with
        {
            Tables = LotteryTests.LotteryFiles,
        },
        Post(
            ApiRoutes.LotteryDraw,
            "{\"master_lottery_id\":1,\"master_lottery_price_id\":101,\"step\":0,\"master_item_id\":0}",
            "{\"master_lottery_id\":1,\"master_lottery_price_id\":103,\"step\":0,\"master_item_id\":0}",
            "{\"master_lottery_id\":9,\"master_lottery_price_id\":101,\"step\":0,\"master_item_id\":0}",
            "{\"master_lottery_id\":1,\"master_lottery_price_id\":301,\"step\":0,\"master_item_id\":0}",
            "{\"master_lottery_id\":1,\"master_lottery_price_id\":101,\"step\":" + Huge + ",\"master_item_id\":0}"
        ) with
        {
            Tables = LotteryTests.LotteryFiles,
        },
        Get(ApiRoutes.Gift),
        Post(ApiRoutes.Gift, "{\"ids\":[1]}", "{\"ids\":[999999]}", "{\"ids\":[" + Overflow + "]}") with
        {
            Prepare = async (_, owner, _) => "{\"ids\":[" + await FirstId(owner, ApiRoutes.Gift) + "]}",
        },
        Post(ApiRoutes.GiftBulk, "{}"),
        Get(ApiRoutes.FriendRelation),
        Post(ApiRoutes.FriendUnfollow, "{\"follow_player_id\":1}", "{\"follow_player_id\":" + Overflow + "}") with
        {
            Prepare = async (_, owner, other) =>
            {
                // The owner has to follow the other player first, or there would be nothing to
                // undo. The call takes the id as a number, and the body below is put together from
                // its text.
                await owner.Post(ApiRoutes.FriendFollow, new { follow_player_id = other.NumericId });
                return "{\"follow_player_id\":" + other.Id + "}";
            },
        },
        Post(
            ApiRoutes.FriendFollowerDelete,
            "{\"follower_player_id\":1}",
            "{\"follower_player_id\":{other}}",
            "{\"follower_player_id\":" + Overflow + "}"
        ) with
        {
            Prepare = async (_, owner, other) =>
            {
                // The other way round from the row before: here the other player follows the
                // owner, who then removes that follower.
                await other.Post(ApiRoutes.FriendFollow, new { follow_player_id = owner.NumericId });
                return "{\"follower_player_id\":" + other.Id + "}";
            },
        },
        Get(ApiRoutes.Shop),
        Post(
            ApiRoutes.ShopBuy,
            "{\"master_shop_item_id\":1}",
            "{\"master_shop_item_id\":3}",
            "{\"master_shop_item_id\":-1}"
        ) with
        {
            Tables = ShopTables,
            Prepare = async (_, owner, _) =>
            {
                // The gifts are taken in before the purchase, so that what they hold already
                // belongs to the owner. Null keeps the row's own body.
                await owner.Post(ApiRoutes.GiftBulk, new { });
                return null;
            },
        },
        Post(ApiRoutes.MissionReceive, "{\"master_mission_ids\":[800]}", "{\"master_mission_ids\":[" + Overflow + "]}"),
        Post(
            ApiRoutes.DailyMissionReceive,
            "{\"master_daily_mission_ids\":[900]}",
            "{\"master_daily_mission_ids\":[999999]}",
            "{\"master_daily_mission_ids\":[900,900]}",
            "{\"master_daily_mission_ids\":[" + Overflow + "]}"
        ),
        Post(ApiRoutes.WeeklyMissionDraw, "{}") with
        {
            Tables = WeeklyTables,
        },
        Post(
            ApiRoutes.WeeklyMissionReceive,
            "{\"master_weekly_mission_id\":10}",
            "{\"master_weekly_mission_id\":99}",
            "{\"master_weekly_mission_id\":" + Huge + "}"
        ) with
        {
            Tables = WeeklyTables,
            Prepare = DrawWeekly,
        },
        Post(
            ApiRoutes.WeeklyMissionRetire,
            "{\"master_weekly_mission_id\":11}",
            "{\"master_weekly_mission_id\":10}",
            "{\"master_weekly_mission_id\":99}"
        ) with
        {
            Tables = WeeklyTables,
            Prepare = DrawWeekly,
        },
        Post(ApiRoutes.Test, "{\"int_value\":100,\"string_value\":\"hogehoge\"}", "{\"string_value\":\"a\\u202Eb\"}"),
    ];

    /// <summary>
    /// Theories are given names instead of the rows themselves, since rows hold delegates and would
    /// not make readable or serialisable test data.
    /// </summary>
    public static TheoryData<string> AllRows() => [.. Rows.Select(row => row.ToString())];

    /// <summary>
    /// Reads that have bad paths of their own. Reads without any are left out, as the test would
    /// have nothing to try on them.
    /// </summary>
    public static TheoryData<string> GetRowsWithRefusals() =>
        [.. Rows.Where(row => row.Method == "GET" && row.Refused.Length > 0).Select(row => row.ToString())];

    /// <summary>
    /// Rows are chosen by having a body and not by their method, because the test that uses them
    /// builds its bad bodies from the sample.
    /// </summary>
    public static TheoryData<string> PostRows() =>
        [.. Rows.Where(row => row.Body != null).Select(row => row.ToString())];

    /// <summary>
    /// Single throws when no row or more than one has the name, so a doubled row shows up as a
    /// failure and is not passed over.
    /// </summary>
    static Row Named(string name) => Rows.Single(row => row.ToString() == name);

    [Fact]
    public void Every_route_the_server_serves_has_a_row()
    {
        // Both sides are turned into the same text, method and normalised template, before they
        // are compared. The developer routes are included, so the debug rows are required too.
        var rows = Rows.Select(row => row.ToString()).ToHashSet();
        var missing = Server
            .Routes.GameRoutes.All(developer: true)
            .Routes.Select(route => route.Method + " " + Server.Api.RoutePath.Normal(route.Template))
            .Where(route => !rows.Contains(route))
            .ToList();
        Assert.True(missing.Count == 0, "Routes without a row: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public async Task A_request_unsigned_wrongly_signed_stale_or_replayed_is_refused_and_changes_nothing(string route)
    {
        // Two stages follow. The request is first tried in altered forms while the server has not
        // seen it; then it is sent once, the session is moved on, and copies of it are tried
        // again. Each stage has its own snapshot, because the honest request and the read of the
        // home may change the data.
        var row = Named(route);
        var (world, player, body, honest) = await Honest(row);
        // Honest hands the world over inside a tuple, which cannot be disposed by itself, so it is
        // bound again here to be disposed at the end of the test.
        await using var _ = world;
        // A route finds its path without the query the row's sample may carry.
        var path = row.Path.Split('?')[0];
        // A route that does not need a player may be called without a signature, so the unsigned
        // case below is skipped for it. Wrong signatures are still expected to be refused there.
        var needsPlayer = Server.Routes.GameRoutes.All(developer: true).Find(row.Method, path)!.Value.route.NeedsPlayer;
        var before = Snapshot(world);

        if (needsPlayer)
            await Refused(world, honest with { Headers = new Dictionary<string, string>() }, 401, before);
        // The valid signature with four characters put in front, so it is present but does not
        // match the request.
        await Refused(world, With(honest, "NEMOR-SIGNATURE", "AAAA" + honest.Headers["NEMOR-SIGNATURE"]), 401, before);
        // The signature stays the owner's own while the header names another player id, so the two
        // no longer belong together.
        await Refused(world, With(honest, "NEMOR-PLAYER-ID", "1" + player.Id), 401, before);
        var now = world.Clock.Now;
        // Signed as if two hours ago. The clock is set back before sending, so the request is
        // stale on arrival, though its signature matches its own contents.
        world.Clock.Now = now.AddHours(-2);
        var stale = player.ComposeAtClock(row.Method, row.Path, Bytes(body, player));
        world.Clock.Now = now;
        await Refused(world, stale, 401, before);

        // The first time that the server accepts this request; from here on its signature counts
        // as seen.
        await player.Send(honest);
        world.Clock.Now = now.AddSeconds(5);
        // Makes another request the last one of the session. Without it an unchanged copy could
        // still be answered as a resend, which the next test covers.
        await player.Get(ApiRoutes.Home);
        var after = Snapshot(world);
        // First as the opening request of a session id not used before, then on the next line in
        // the owner's own session, each time without a last signature.
        await Refused(world, With(With(honest, "NEMOR-SID", player.Id + "9"), "NEMOR-LASTSIGNATURE", ""), 401, after);
        await Refused(world, With(honest, "NEMOR-LASTSIGNATURE", ""), 401, after);
        // Naming the session's true last signature, which travels unsigned, does not vouch for a request signed
        // well before it, on its own route or on another with the same body.
        var chained = With(honest, "NEMOR-LASTSIGNATURE", player.LastSignature);
        await Refused(world, chained, 401, after);
        await Refused(world, chained with { Route = ApiRoutes.Home }, 401, after);
    }

    // Where a captured request is carried: routes that hand out a secret, gifts or the history, and the home.
    static readonly (string method, string path)[] Elsewhere =
    [
        ("POST", ApiRoutes.PaymentTakeOverCode),
        ("POST", ApiRoutes.GiftBulk),
        ("GET", ApiRoutes.Fill(ApiRoutes.PaymentHistory, "0", "50")),
        ("GET", ApiRoutes.Home),
    ];

    [Theory]
    [MemberData(nameof(AllRows))]
    public async Task A_seen_signature_gets_its_answer_again_only_as_the_same_request_and_is_refused_anywhere_else(
        string route
    )
    {
        // Unlike the test before, the clock stands still at first and the request stays the
        // session's last one, so an exact copy must be answered and the altered copies must not.
        // Snapshots here include the pipeline's tables, since a refusal must not disturb the
        // memory that a later resend depends on.
        var row = Named(route);
        var (world, player, body, honest) = await Honest(row);
        await using var _ = world;
        var answered = await player.Send(honest);
        var after = Snapshot(world, withPipeline: true);

        // Its transfer failed and the client sends it again: the same answer, and nothing changes.
        Assert.Equal(answered.Body, (await world.Send(honest)).Body);
        // The answer came from memory: had the request run a second time, the players' data or the
        // list of last requests would probably differ.
        Assert.Equal(after, Snapshot(world, withPipeline: true));
        // Chained to itself, as if it were the request after its own.
        var chained = With(honest, "NEMOR-LASTSIGNATURE", honest.Headers["NEMOR-SIGNATURE"]);
        // The session's last signature is this request's own, so naming it makes the copy look
        // like a proper successor; it is refused because the signature itself has been used.
        await Refused(world, chained, 401, after, withPipeline: true);
        // On another route, in its own session or in a new one; the signature does not cover the route.
        foreach (var (method, path) in Elsewhere.Where(target => target.path != row.Path))
        foreach (var moved in new[] { honest, chained })
        {
            // A read's signature covers no body, and a write is sent with one, empty.
            var carried = moved with
            {
                Method = new HttpMethod(method),
                Route = path,
                Body = moved.Body ?? (method == "POST" ? [] : null),
            };
            // Tried in the owner's session first and in a new one below. A row whose path is none
            // of the four targets gets 4 targets, 2 variants and 2 sessions, so 16 refusals; a row
            // whose path is one of them skips that target and gets 12.
            await Refused(world, carried, 401, after, withPipeline: true);
            // In a new session there is no earlier request to chain to, so the last signature is
            // emptied to make it look like an honest first request.
            var fresh = With(With(carried, "NEMOR-SID", player.Id + "31"), "NEMOR-LASTSIGNATURE", "");
            await Refused(world, fresh, 401, after, withPipeline: true);
        }

        // Once the session has moved on, not even the same request is answered again.
        world.Clock.Now = world.Clock.Now.AddSeconds(1);
        // The home read takes the place of the tested request as the session's last one, and the
        // answer kept for a resend goes with it.
        await player.Get(ApiRoutes.Home);
        var later = Snapshot(world, withPipeline: true);
        // The same bytes that were answered at the start of the test, now refused: a resend counts
        // while nothing has followed it.
        await Refused(world, honest, 401, later, withPipeline: true);
        await Refused(world, chained, 401, later, withPipeline: true);
        await Refused(world, With(honest, "NEMOR-LASTSIGNATURE", player.LastSignature), 401, later, withPipeline: true);
    }

    [Theory]
    [MemberData(nameof(PostRows))]
    public async Task A_null_a_wrong_type_or_the_routes_own_bad_values_are_refused_and_change_nothing(string route)
    {
        // Collects the bad bodies first, then proves the unaltered sample good in a second world,
        // and at last sends each bad body to the first world.
        var row = Named(route);
        await using var world = await TestWorld.Start(tables: row.Tables, developer: true);
        // Must come before the players are made, since the kit decides what they start with.
        Equip(world, row);
        var other = await world.NewPlayer("other");
        var player = await world.NewPlayer("owner");
        var body = await row.Prepare(world, player, other) ?? row.Body!;
        // Needs a JSON object at the top; the fields of that object are the ones altered one by
        // one below.
        var sample = JsonNode.Parse(body)!.AsObject();
        var bodies = new List<string>();
        foreach (var (field, value) in sample)
        {
            // Two bodies for each top-level field. The sample {"emblem_id":0} gives
            // {"emblem_id":null} and {"emblem_id":{}}. An empty sample adds none here.
            bodies.Add(Replace(sample, field, null));
            bodies.Add(Replace(sample, field, WrongType(value)));
        }
        // The bodies are written without knowing any id, so the mark is filled in here with one
        // that is not the owner's.
        bodies.AddRange(row.Refused.Select(body => body.Replace("{other}", OthersRecord(other, body))));
        foreach (var (field, values) in row.BadValues ?? new Dictionary<string, string[]>())
        {
            // Unlike the null and the wrong type, these values are put in at any depth, because an
            // amount often stands inside a list of records.
            var replaced = values.Select(value => ReplaceEverywhere(sample, field, value)).ToList();
            // A field name that the sample lacks would leave the body as it was, and the good
            // sample would be sent as a bad one. Both sides are written by the same serialiser, so
            // equal text means that nothing was replaced.
            Assert.True(replaced.All(bad => bad != sample.ToJsonString()), $"{row}'s sample has no field {field}");
            bodies.AddRange(replaced);
        }
        // The sample itself passes on a copy of this world, so each refusal below is the mutation's doing.
        await using (var twin = await TestWorld.Start(tables: row.Tables, developer: true))
        {
            // The twin is set up in the same order, kit, other player, owner and Prepare, so that
            // its sample differs from the first only in what the world itself hands out.
            Equip(twin, row);
            var twinOther = await twin.NewPlayer("other");
            var fresh = await twin.NewPlayer("owner");
            // Prepare runs again in the twin, because tokens, codes and orders made in the first
            // world mean nothing here.
            var twinBody = await row.Prepare(twin, fresh, twinOther) ?? row.Body!;
            var sampleAnswer = await fresh.Send(fresh.Compose("POST", row.Path, Encoding.UTF8.GetBytes(twinBody)));
            Assert.True(sampleAnswer.Code == 200, $"{row} refused its own sample with {sampleAnswer.Code}");
        }
        foreach (var bad in bodies)
        {
            // The bad bodies are sent one after another to the same owner. Each is compared with
            // the state right before it, so a failure points to the body that caused the change.
            var before = Snapshot(world);
            // Composed and signed like an honest request, so the signature gives no reason for a
            // refusal and the body is what the route has to judge.
            var answer = await player.Send(player.Compose("POST", row.Path, Encoding.UTF8.GetBytes(bad)));
            // Asks just that the answer is not 200, since the code depends on the route and on
            // what is wrong with the body.
            Assert.True(answer.Code != 200, $"{row} took {bad}");
            Assert.Equal(before, Snapshot(world));
        }
    }

    [Theory]
    [MemberData(nameof(GetRowsWithRefusals))]
    public async Task A_read_of_ids_out_of_range_or_not_there_is_refused_and_changes_nothing(string route)
    {
        var row = Named(route);
        await using var world = await TestWorld.Start(tables: row.Tables, developer: true);
        Equip(world, row);
        var player = await world.NewPlayer("owner");
        // The row's good path must pass first; otherwise a route that refuses everything would
        // pass this test.
        Assert.Equal(200, (await player.Send(player.Compose("GET", row.Path, null))).Code);
        foreach (var path in row.Refused)
        {
            // Taken after the good read, which may itself change the player, and again before each
            // bad path. The bad paths are signed properly, so the refusal comes from the path.
            var before = Snapshot(world);
            var answer = await player.Send(player.Compose("GET", path, null));
            Assert.True(answer.Code != 200, $"{row} answered {path}");
            Assert.Equal(before, Snapshot(world));
        }
    }

    // A world for the row, its owner, and the owner's request of the route with the row's sample, not yet sent.
    static async Task<(TestWorld world, Player player, string? body, SentRequest honest)> Honest(Row row)
    {
        // The caller owns the returned world and has to dispose it.
        var world = await TestWorld.Start(tables: row.Tables, developer: true);
        // The kit is changed before any player is made, as it is given out when a player is
        // created.
        Equip(world, row);
        var other = await world.NewPlayer("other");
        var player = await world.NewPlayer("owner");
        // Prepare may return a body made from this world's ids; otherwise the row's own is used.
        // For a read both are null and the request is composed without a body.
        var body = await row.Prepare(world, player, other) ?? row.Body;
        return (world, player, body, player.Compose(row.Method, row.Path, Bytes(body, player)));
    }

    /// <summary>
    /// Gives the world's current kit to the row's function and stores what it returns, so a row can
    /// change one part with "with" and keep the rest. A row without a function leaves the kit
    /// alone.
    /// </summary>
    static void Equip(TestWorld world, Row row)
    {
        if (row.Kit is { } kit)
            world.Server.Options.Kit = kit(world.Server.Options.Kit);
    }

    // The last weapon or gear of the owner's list: a spare that nobody wears.
    static async Task<uint> LastId(Player owner, string route, string list)
    {
        var records = (await owner.Get(route)).Data.GetProperty(list);
        // An empty list would make the index -1 and throw, so the rows that use this choose kits
        // that give at least one record.
        return records[records.GetArrayLength() - 1].GetProperty("id").GetUInt32();
    }

    /// <summary>
    /// Has the shape of a Prepare function. The draw is checked here, so that a failed draw is not
    /// mistaken for a fault of the route under test, and null leaves the mission id to the row.
    /// </summary>
    static async Task<string?> DrawWeekly(TestWorld world, Player owner, Player other)
    {
        Assert.Equal(200, (await owner.Post(ApiRoutes.WeeklyMissionDraw, new { })).Code);
        return null;
    }

    // The owner's records of one list of the party's answer, as JSON.
    static async Task<string> PartyList(Player owner, string list, bool firstPartyOnly = false)
    {
        var records = JsonNode.Parse((await owner.Get(ApiRoutes.Party)).Data.GetProperty(list).GetRawText())!.AsArray();
        if (!firstPartyOnly)
            return records.ToJsonString();
        var first = records[0]!["party_id"]!.GetValue<uint>();
        return new JsonArray([
            .. records.Where(slot => slot!["party_id"]!.GetValue<uint>() == first).Select(slot => slot!.DeepClone()),
        ]).ToJsonString();
    }

    /// <summary>
    /// The parameter is declared as object, and the serialiser then writes the properties of the
    /// actual type, so an order can be passed as it came.
    /// </summary>
    static string Json(object record) => System.Text.Json.JsonSerializer.Serialize(record);

    /// <summary>
    /// A Prepare function for the routes that need a quest under way. The rows that use it name
    /// quest 10 in their bodies, so Tables.FirstQuest has to be that same quest. The players come
    /// from the caller, and only the owner starts it.
    /// </summary>
    static async Task<string?> StartFirstQuest(TestWorld world, Player owner, Player other)
    {
        Assert.Equal(200, (await owner.Post(ApiRoutes.QuestStart, QuestCalls.Start(Tables.FirstQuest))).Code);
        return null;
    }

    // The other player's take-over code, with its password set.
    static async Task<string> CodeOf(Player other)
    {
        // The code is made before the password, which is set for an existing code. It is read from
        // this first answer, and the rows that use it send the same password, abcd1234, along with
        // it.
        var code = await other.Post(ApiRoutes.PaymentTakeOverCode, new { renew = 0 });
        await other.Post(ApiRoutes.PaymentTakeOverPassword, new { password = "abcd1234" });
        return code.Data.GetProperty("migration_code").GetString()!;
    }

    // The id of the first record that the list route answers with.
    static async Task<uint> FirstId(Player owner, string route)
    {
        // The lists have different names from route to route, so the properties are searched in
        // the order of the answer for the first array that is not empty. For
        // {"count":2,"veks":[{"id":7}]} the result is 7. Its first element must have an id that
        // fits 32 bits without a sign.
        var data = (await owner.Get(route)).Data;
        foreach (var property in data.EnumerateObject())
            if (property.Value.ValueKind == System.Text.Json.JsonValueKind.Array && property.Value.GetArrayLength() > 0)
                return property.Value[0].GetProperty("id").GetUInt32();
        // Fails with the route's name, as a sample built on a missing id would only lead to a
        // confusing refusal later.
        throw new InvalidOperationException($"{route} answered no records.");
    }

    // Three slot records of the owner, in slot order, each with the fields the route's own record adds for the
    // slot and the owner's first character.
    static async Task<string> Slots(Player owner, string list, Func<int, uint, string> fields)
    {
        // For the list vek_slots, owner 5 and character 9, the first record comes out as
        // {"player_id":5,"slot_id":1,"vek_id":0,"character_id":9}, followed by the same for slots
        // 2 and 3. The caller's function returns bare fields without braces or a leading comma,
        // because both are added here.
        var character = await FirstId(owner, ApiRoutes.Character);
        var records = Enumerable
            .Range(1, 3)
            .Select(slot =>
                "{\"player_id\":" + owner.Id + ",\"slot_id\":" + slot + "," + fields(slot, character) + "}"
            );
        return "{\"" + list + "\":[" + string.Join(",", records) + "]}";
    }

    /// <summary>
    /// Gives an id that should not be the owner's. A body that mentions party_id, which includes
    /// supporter_player_id next to it, gets 99; others get a 1 and the last four characters of the
    /// other player's id, so an id ending in 0002 gives 10002. The id must have at least four
    /// characters.
    /// </summary>
    static string OthersRecord(Player other, string body) => body.Contains("party_id") ? "99" : "1" + other.Id[^4..];

    /// <summary>
    /// Null stays null, which is how a read is composed without a body, while an empty text would
    /// become an empty body.
    /// </summary>
    static byte[]? Bytes(string? body, Player player) =>
        body == null ? null : Encoding.UTF8.GetBytes(body.Replace("{other}", player.Id));

    static string Replace(JsonObject sample, string field, JsonNode? value)
    {
        // Copied by way of its text, so the sample keeps its values for the next field that is
        // tried.
        var copy = JsonNode.Parse(sample.ToJsonString())!.AsObject();
        // A null here writes the field with the JSON value null; it does not remove the field.
        copy[field] = value;
        return copy.ToJsonString();
    }

    // The sample with every value of the field, at any depth, replaced by the given JSON.
    static string ReplaceEverywhere(JsonObject sample, string field, string value)
    {
        // Works on a copy, so the caller can compare the result with the untouched sample.
        var copy = JsonNode.Parse(sample.ToJsonString())!;
        // Walks objects and arrays and leaves plain values alone. With field amount and value 2,
        // {"sell_vek_amounts":[{"vek_id":7,"amount":1}]} becomes the same with "amount":2. What
        // stands below a replaced field is not visited.
        void Visit(JsonNode? node)
        {
            if (node is JsonObject record)
            {
                // The names are copied to a list first, because assigning to the record while it
                // is being enumerated would break the loop. The value is parsed anew for each
                // place, since a JSON node can have only one parent.
                foreach (var name in record.Select(pair => pair.Key).ToList())
                    if (name == field)
                        record[name] = JsonNode.Parse(value);
                    else
                        Visit(record[name]);
            }
            else if (node is JsonArray list)
                foreach (var element in list)
                    Visit(element);
        }
        Visit(copy);
        return copy.ToJsonString();
    }

    /// <summary>
    /// Chooses a value that cannot pass for the right type: a string becomes the number 7, an
    /// object or array becomes the string "x", and a number, a boolean or a null becomes an empty
    /// object. A new node is made on each call, so it can be put straight into a copy of the
    /// sample.
    /// </summary>
    static JsonNode WrongType(JsonNode? value) =>
        value?.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.String => JsonValue.Create(7),
            System.Text.Json.JsonValueKind.Object or System.Text.Json.JsonValueKind.Array => JsonValue.Create("x"),
            _ => new JsonObject(),
        };

    /// <summary>
    /// Sets one header on a copy of the headers, so the honest request can be altered many times
    /// and still be sent unchanged later.
    /// </summary>
    static SentRequest With(SentRequest request, string header, string value) =>
        request with
        {
            Headers = new Dictionary<string, string>(request.Headers) { [header] = value },
        };

    /// <summary>
    /// Sends the request exactly as given, without composing or signing it again. The snapshot
    /// passed in must have been taken with the same withPipeline value, or the two texts would
    /// differ by the pipeline's tables alone.
    /// </summary>
    static async Task Refused(TestWorld world, SentRequest request, int code, string before, bool withPipeline = false)
    {
        Assert.Equal(code, (await world.Send(request)).Code);
        Assert.Equal(before, Snapshot(world, withPipeline));
    }

    // The memory of signatures and last requests, the pipeline's own.
    static readonly HashSet<string> PipelineTables = ["last_requests", "seen_signatures"];

    // Everything the server keeps of its players, in a fixed order; the pipeline's own tables only when asked for.
    internal static string Snapshot(TestWorld world, bool withPipeline = false)
    {
        // Opened read-only beside the running server, so looking at the data cannot change it, and
        // without pooling, so that the file is let go when the method ends.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(world.Server.Options.DataFolder, "server.db")};Mode=ReadOnly;Pooling=False"
        );
        connection.Open();
        var text = new StringBuilder();
        // Every table the server keeps, so that one added later is watched too.
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            // The names come sorted from SQLite's own catalogue, so that the text of two snapshots
            // lists the tables in the same order.
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using var names = list.ExecuteReader();
            while (names.Read())
                if (withPipeline || !PipelineTables.Contains(names.GetString(0)))
                    tables.Add(names.GetString(0));
        }
        // Guards against comparing nothing: if the wrong file were read or the list came out
        // empty, two snapshots would be equal whatever the server did.
        Assert.Contains("players", tables);
        foreach (var table in tables)
        {
            using var command = connection.CreateCommand();
            // Sorted by the first two columns, so that a row rewritten in another place does not
            // look like a change. This needs at least two columns in each table, since SQLite
            // rejects a sort by a column that is not there.
            command.CommandText = $"SELECT * FROM {table} ORDER BY 1, 2";
            using var reader = command.ExecuteReader();
            // Values are written one after another, each ended by a bar, so that neighbouring ones
            // such as 1 and 23 cannot be confused with 12 and 3.
            while (reader.Read())
                for (var i = 0; i < reader.FieldCount; i++)
                    text.Append(reader.GetValue(i)).Append('|');
            // Ends each table with a line break, so an empty table still has its line and values
            // cannot slip from one table to the next unnoticed.
            text.Append('\n');
        }
        return text.ToString();
    }
}
