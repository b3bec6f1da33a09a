using Engine;
using Nemor;
using Scenarios.Runner;

namespace Scenarios.Durability;

/// <summary>
/// The requests of the home's screens that change what the server holds, sent as those screens send them, one after
/// another from the home top: the gift box's receipt of everything, the first cumulative mission's receipt, a market
/// exchange for tips, a draw paid with the mission's gems, a weapon's sale and a character's training with one item.
/// Each is marked "@ errand NAME" when it is sent and "@ errand-answered NAME" once its answer is in. The parent
/// names the errands still to do, from what the server holds, in <see cref="Setting"/>: "gift,mission,market,draw,
/// sale:VEK,training:CHARACTER:ITEM". With <see cref="HoldSetting"/> naming one of them, the game's frames stand still
/// a frame after that one is sent, marked "@ errand-held NAME": the server takes it, and its answer is never seen.
/// </summary>
internal static class RoadErrands
{
    public const string Setting = "ROAD_ERRANDS";
    public const string HoldSetting = "ROAD_ERRAND_HOLD";

    /// <summary>The errands in their order; each but the first two pays with what an earlier one brought.</summary>
    public static readonly string[] Order = ["gift", "mission", "market", "draw", "sale", "training"];

    public const uint Mission = 1;
    public const uint MarketRow = 1;
    public const uint Lottery = 1;
    public const uint LotteryPrice = 101;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.3);

    public static async Task Run(ScenarioContext context, string errands)
    {
        foreach (var errand in errands.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = errand.Split(':');
            RoadToHomeScenario.Mark("errand " + parts[0]);
            var hold = Environment.GetEnvironmentVariable(HoldSetting) == parts[0];
            await Send(context, parts[0], [.. parts.Skip(1).Select(uint.Parse)], hold);
            RoadToHomeScenario.Mark("errand-answered " + parts[0]);
            // A player takes a while between one screen's request and the next: a kill aimed after an answer
            // falls before the next request is sent.
            var pause = System.Diagnostics.Stopwatch.StartNew();
            await ChildRuns.Wait(context, () => pause.Elapsed >= Pause, "the pause between errands");
        }
    }

    private static async Task Send(ScenarioContext context, string name, uint[] ids, bool hold)
    {
        var done = false;
        string? failure = null;
        var fatalError = CaughtFatalError.Edge(shown =>
            failure = $"{shown.title}: {shown.message} (code {shown.errorCode})"
        );
        var title = new NoTitle();
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(fatalError, title);
        void Done<T>(T _) => done = true;
        _ = name switch
        {
            "gift" => GameDataUtils.RequestGiftBulkReceive((_, _, _) => done = true, fatalError, title),
            "mission" => ServerUtils.RequestPostAPI<MissionReceiveRequestPayload, MissionReceiveSuccessResponsePayload>(
                ApiRoutes.MissionReceive,
                new MissionReceiveRequestPayload { master_mission_ids = [Mission] },
                Done,
                routes
            ),
            "market" => GameDataUtils.RequestShopBuyPost(
                MarketRow,
                () => done = true,
                payload => failure = $"refused with message {payload.message}",
                fatalError,
                title
            ),
            "draw" => ServerUtils.RequestPostAPI<LotteryDrawRequestPayload, LotteryDrawSuccessResponsePayload>(
                ApiRoutes.LotteryDraw,
                new LotteryDrawRequestPayload
                {
                    master_lottery_id = Lottery,
                    master_lottery_price_id = LotteryPrice,
                    step = 0,
                    master_item_id = 0,
                },
                Done,
                routes
            ),
            "sale" => ServerUtils.RequestVEKSellAPI(
                [new VEKAmountStruct { vek_id = ids[0], amount = 1 }],
                Done,
                routes
            ),
            "training" => ServerUtils.RequestPostAPI<
                CharacterReinforceRequestPayload,
                CharacterReinforceSuccessResponsePayload
            >(
                ApiRoutes.CharacterReinforce,
                new CharacterReinforceRequestPayload
                {
                    character_id = ids[0],
                    items = [new CharacterReinforceItemStruct { id = ids[1], amount = 1 }],
                },
                Done,
                routes
            ),
            _ => throw new ScenarioFailure(FailureKind.Assertion, $"no errand named {name}"),
        };
        if (hold)
        {
            await context.Frames(1);
            RoadToHomeScenario.Mark("errand-held " + name);
            // Standing still on the frame thread: the answer waits, unread, for the kill.
            Thread.Sleep(TimeSpan.FromMinutes(1));
        }
        await context.Until(() => done || failure is not null, $"the answer to the errand {name}");
        if (failure is not null)
            throw new ScenarioFailure(FailureKind.Assertion, $"the errand {name} failed: {failure}");
    }

    /// <summary>The errands go out from no screen: a failure lands here, as it would in the fatal-error dialog, and
    /// the errand reports what that dialog would have said.</summary>
    private sealed class CaughtFatalError(Action<FatalErrorStateParameter> caught) : FatalErrorState
    {
        public override void OnStateEnter(FatalErrorStateParameter parameter) => caught(parameter);

        public static CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> Edge(
            Action<FatalErrorStateParameter> caught
        )
        {
            var machine = new CHFSM.StateMachine();
            var errand = new CHFSM.State();
            machine.current = errand;
            return new CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
            {
                stateMachine = machine,
                from = errand,
                to = new CaughtFatalError(caught),
            };
        }
    }

    private sealed class NoTitle : RootStateMachineParameter, ITitleStateTransitionRetainParameter
    {
        public TitleStateTransition titleStateTransition => null!;
    }
}
