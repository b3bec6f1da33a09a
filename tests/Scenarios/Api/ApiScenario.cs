using Desktop.Services;
using Desktop.Startup;
using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Api;

/// <summary>
/// The client's own API code against the real local server: it signs in through the title into home, fills the
/// store, plays a quest's start, a continue and the end with each answer lost once on the way back (the client sends
/// again), finds every reward and charge once and only once, refuses an altered answer, is refused for a forged
/// signature, another player's party and another player's id, and finds all again after the server restarts.
/// </summary>
public sealed class ApiScenario : Scenario
{
    const int PartyOfAnotherPlayer = 9;
    const uint CrennBoost = 5;
    const int CrennBoosted = 2;
    const int BoostGems = 10;
    const int ContinueGems = 50;
    const int GemPayment = 2;
    const int BalanceDays = 0;

    public override string Name => "api";

    public override string Description =>
        "signs in, plays a quest with lost answers, checks refusals and finds the rewards after a server restart";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var source = SampleQuest.Write(Path.GetFullPath("content"), Path.Combine(context.DataFolder, "source"));
        var tables = Path.Combine(source, "tables");
        var content = Path.Combine(context.DataFolder, "content");
        var (exit, text) = await context.RunTool(
            Path.GetFullPath("scripts/content"),
            "build",
            "--content",
            source,
            "--out",
            content
        );
        ScenarioContext.Assert(exit == 0, "the content with the scenario's quest builds: " + text);
        GameStartup.UseContent(content);
        GameStartup.RegisterComponents();
        var services = await StartServer(context, tables, content);

        var kernel = GameStartup.CreateFirstScene();
        await context.Until(() => kernel.GetStateMachine().current is BodyState, "the body", SplashBudget * 2);
        await SignIn(context, kernel);
        var faults = InstallFaults();
        ScenarioContext.Assert(GameData.instance.player.id != 0, "the store holds the signed-in player");
        await Masters(context);
        await Lists(context);
        ScenarioContext.Assert(GameData.instance.characters.Count > 0, "the store holds the starter characters");
        ScenarioContext.Assert(GameData.instance.partySlots is { Length: > 0 }, "the store holds the party slots");

        await Quests(context);
        var quest = GameData.instance.questManager.GetQuest(SampleQuest.QuestId, SampleQuest.Level);
        ScenarioContext.Assert(quest is { server.playable: true }, "the catalogue holds the quest, playable");
        var crennBefore = GameData.instance.player.crenn;
        var gemsBefore = await Gems(context);

        faults.DropNext = 1;
        var start = await Send<QuestStartSuccessResponsePayload>(
            context,
            routes =>
                ServerUtils.RequestPostAPI<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
                    "api/quest/start",
                    StartRequest(GameData.instance.player.current_party_id),
                    null,
                    routes
                ),
            "the quest start"
        );
        ScenarioContext.Assert(faults.Dropped == 1, "the start's first answer was lost and the client sent again");
        var enemies = start.data!.stage!.enemies!;
        ScenarioContext.Assert(enemies.Length == 3, "the start sends each stage enemy row once: " + enemies.Length);
        var drops = enemies.Sum(enemy => enemy.master_drop_reward_ids?.Length ?? 0);
        ScenarioContext.Assert(drops == SampleQuest.DroppingEnemies, "the drops come rolled with the start");

        faults.DropNext = 1;
        await Send<QuestContinueSuccessResponsePayload>(
            context,
            routes =>
                ServerUtils.RequestPostAPI<QuestContinueRequestPayload, QuestContinueSuccessResponsePayload>(
                    "api/quest/continue",
                    new QuestContinueRequestPayload
                    {
                        type = GameData.QUEST_CONTINUE_ITEM_TYPE_USE_GEM,
                        master_quest_id = SampleQuest.QuestId,
                        level = SampleQuest.Level,
                    },
                    null,
                    routes
                ),
            "a continue paid with gems"
        );
        ScenarioContext.Assert(faults.Dropped == 2, "the continue's first answer was lost and the client sent again");

        faults.DropNext = 1;
        var end = await Send<QuestEndSuccessResponsePayload>(
            context,
            routes =>
                ServerUtils.RequestPostAPI<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
                    "api/quest/end",
                    EndRequest(start.data.stage),
                    null,
                    routes
                ),
            "the quest end"
        );
        ScenarioContext.Assert(faults.Dropped == 3, "the end's first answer was lost and the client sent again");
        ScenarioContext.Assert(
            GameData.instance.StoreQuestEndSuccessResponsePayload(end, []) is null,
            "the quest end is stored"
        );
        var expected =
            crennBefore + SampleQuest.DroppingEnemies * SampleQuest.DropCrenn + SampleQuest.ClearCrenn * CrennBoosted;
        ScenarioContext.Assert(
            GameData.instance.player.crenn == expected,
            $"drops and clear Crenn are granted once: {GameData.instance.player.crenn}, expected {expected}"
        );
        ScenarioContext.Assert(end.data!.result!.clear_count == 1, "clear_count includes this clear");
        var gems = gemsBefore - BoostGems - ContinueGems + SampleQuest.FirstClearGems;
        var gemsNow = await Gems(context);
        ScenarioContext.Assert(
            gemsNow == gems,
            $"the boost and the continue are charged once and the first clear granted once: {gemsNow}, expected {gems}"
        );

        await Refusals(context, faults);

        await Stop(context, services);
        services = await StartServer(context, tables, content);
        ApiClientSetup.Setup();
        InstallFaults();
        GameData.instance.player.crenn = 0;
        await Home(context);
        ScenarioContext.Assert(
            GameData.instance.player.crenn == expected,
            $"after a restart the server still holds the rewards: {GameData.instance.player.crenn}"
        );
        ScenarioContext.Assert(await Gems(context) == gems, "after a restart the gems are as they were");
        await Quests(context);
        ScenarioContext.Assert(
            quest.server.clear_count == 1,
            "after a restart the quest counts one clear: " + quest.server.clear_count
        );
        await Stop(context, services);
    }

    // The scenario's player has already been through the tutorial, so signing in leads straight home.
    static async Task<LocalServices> StartServer(ScenarioContext context, string tables, string content)
    {
        var services = await Real(
            context,
            LocalServices.StartAsync(context.DataFolder, tables, content, TimeProvider.System),
            "the local server to start"
        );
        services.Server.Options.NewPlayerTutorialClears.Ids = TutorialSteps;
        return services;
    }

    static FaultyHttpClient InstallFaults()
    {
        var faults = new FaultyHttpClient(ServerAPI.httpClient!);
        ServerAPI.httpClient = faults;
        return faults;
    }

    // An altered answer fails its signature and reaches only the failure route; a request signed with another
    // installation's key and a start with another player's party are refused by the server.
    static async Task Refusals(ScenarioContext context, FaultyHttpClient faults)
    {
        faults.TamperNext = true;
        var tampered = await Outcome<QuestSuccessResponsePayload>(context, QuestProgress, "an altered answer");
        ScenarioContext.Assert(
            tampered.Answer is null && tampered.FailureCode is not null,
            "an altered answer is refused"
        );

        var honest = ServerAPI.signatureProvider;
        ServerAPI.signatureProvider = new SignatureProvider(
            0,
            new SignatureKeys(new byte[SignatureKeys.ParameterLength], new byte[SignatureKeys.ParameterLength], "")
        );
        var forged = await Outcome<QuestSuccessResponsePayload>(context, QuestProgress, "a forged request");
        ServerAPI.signatureProvider = honest;
        ScenarioContext.Assert(forged.FailureCode == 401, "a forged request is refused: " + forged.FailureCode);

        var foreign = await Outcome<QuestStartSuccessResponsePayload>(
            context,
            routes =>
                ServerUtils.RequestPostAPI<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
                    "api/quest/start",
                    StartRequest(PartyOfAnotherPlayer),
                    null,
                    routes
                ),
            "another player's party"
        );
        ScenarioContext.Assert(foreign.FailureCode == 403, "another player's party is refused: " + foreign.FailureCode);

        // Signing as a supporter, whose id the server handed out, with this installation's key.
        var supporters = await Send<QuestSupporterSuccessResponsePayload>(
            context,
            routes =>
                ServerUtils.RequestGetAPI<QuestSupporterSuccessResponsePayload>("api/quest/supporter", null, routes),
            "the supporters"
        );
        var own = GameData.instance.authorization.xuid;
        GameData.instance.authorization.xuid = supporters
            .data!.players![0]
            .id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var impostor = await Outcome<QuestSuccessResponsePayload>(context, QuestProgress, "another player's id");
        GameData.instance.authorization.xuid = own;
        ScenarioContext.Assert(impostor.FailureCode == 401, "another player's id is refused: " + impostor.FailureCode);

        // The refusals are worded by the message table, not blamed on the connection.
        foreach (var code in new[] { 401, 403 })
        {
            var text = FatalErrorStateTransitionExtends.GetResponseErrorMessage(code);
            ScenarioContext.Assert(
                text != FatalErrorStateTransitionExtends.RetryHint,
                $"a refusal with {code} has its own text: {text}"
            );
        }
    }

    static async Task Quests(ScenarioContext context)
    {
        var answer = await Send<QuestSuccessResponsePayload>(context, QuestProgress, "the quest progress");
        ScenarioContext.Assert(
            GameData.instance.StoreQuestSuccessResponsePayload(answer) is null,
            "the quest progress is stored"
        );
    }

    // The master tables the store reads, loaded from the built-in repository as the screens' warm-ups load them.
    static async Task Masters(ScenarioContext context)
    {
        Exception? failure = null;
        var loaded = false;
        var so = new SynchronizingObject(() => loaded = true);
        void Failed(Exception exception) => failure = exception;
        MasterUtils.LoadCharacterMasterData(so, Failed);
        MasterUtils.LoadVEKMasterData(so, Failed);
        MasterUtils.LoadGearMasterData(so, Failed);
        MasterUtils.LoadItemMasterData(so, Failed);
        MasterUtils.LoadQuestMasterData(so, Failed);
        MasterUtils.LoadEventMasterData(so, Failed);
        so.Start();
        await context.Until(() => loaded || failure is not null, "the master tables to load", RealWorkBudget);
        ScenarioContext.Assert(failure is null, "the master tables load: " + failure?.Message);
    }

    // The lists the screens' warm-ups fetch, each stored as they store it.
    static async Task Lists(ScenarioContext context)
    {
        await Fetch<CharacterSuccessResponsePayload>(
            context,
            "api/character",
            GameData.instance.StoreCharacterSuccessResponsePayload
        );
        await Fetch<PartySuccessResponsePayload>(
            context,
            "api/party",
            GameData.instance.StorePartySuccessResponsePayload
        );
        await Fetch<VEKSuccessResponsePayload>(context, "api/vek", GameData.instance.StoreVEKSuccessResponsePayload);
        await Fetch<GearSuccessResponsePayload>(context, "api/gear", GameData.instance.StoreGearSuccessResponsePayload);
        await Fetch<ItemSuccessResponsePayload>(context, "api/item", GameData.instance.StoreItemSuccessResponsePayload);
    }

    static async Task Fetch<T>(ScenarioContext context, string route, Func<T, System.Exception> store)
        where T : SuccessResponsePayload
    {
        var answer = await Send<T>(context, routes => ServerUtils.RequestGetAPI<T>(route, null, routes), route);
        var error = store(answer);
        ScenarioContext.Assert(error is null, $"{route} is stored: {error?.Message}");
    }

    static async Task Home(ScenarioContext context)
    {
        var answer = await Send<HomeSuccessResponsePayload>(
            context,
            routes => ServerUtils.RequestGetAPI<HomeSuccessResponsePayload>("api/home", null, routes),
            "home"
        );
        ScenarioContext.Assert(
            GameData.instance.StoreHomeSuccessResponsePayload(answer) is null,
            "the home answer is stored"
        );
    }

    static IHttpRequest QuestProgress(FatalErrorRoutes routes) =>
        ServerUtils.RequestGetAPI<QuestSuccessResponsePayload>("api/quest", null, routes);

    // One step of the Crenn boost, paid with gems at the content's gem cost.
    static QuestStartRequestPayload StartRequest(uint party) =>
        new()
        {
            master_quest_id = SampleQuest.QuestId,
            level = SampleQuest.Level,
            party_id = party,
            boosts =
            [
                new BoostStruct
                {
                    type = GemPayment,
                    master_item_id = CrennBoost,
                    amount = 1,
                },
            ],
        };

    // The balance as the payment library reports it, from the server's one ledger of gems.
    internal static async Task<int> Gems(ScenarioContext context)
    {
        int? total = null;
        string? failure = null;
        CorvelGameLib.Payment.queryBalance(
            balance => total = balance.getTotal(),
            (code, message) => failure = $"{code} {message}",
            BalanceDays
        );
        await context.Until(() => total is not null || failure is not null, "the gem balance", RealWorkBudget);
        ScenarioContext.Assert(failure is null, "the gem balance is read: " + failure);
        return total!.Value;
    }

    static QuestEndRequestPayload EndRequest(StageStruct stage) =>
        new()
        {
            status = 1,
            master_quest_id = SampleQuest.QuestId,
            level = SampleQuest.Level,
            time = 30,
            stage = stage,
            characters = [],
            supporters = [],
            force_abilities = [],
            skills = [],
        };

    static async Task<T> Send<T>(ScenarioContext context, Func<FatalErrorRoutes, IHttpRequest> send, string what)
        where T : SuccessResponsePayload
    {
        var outcome = await Outcome<T>(context, send, what);
        ScenarioContext.Assert(outcome.Answer is not null, $"{what} succeeds (failure {outcome.FailureCode})");
        return outcome.Answer!;
    }

    // The request functions take no success callback here: the answer is read from the queue's own success route.
    static async Task<Outcome<T>> Outcome<T>(
        ScenarioContext context,
        Func<FatalErrorRoutes, IHttpRequest> send,
        string what
    )
        where T : SuccessResponsePayload
    {
        var outcome = new Outcome<T>();
        var previous = ServerAPI.onSuccessOverheadProcessing;
        ServerAPI.onSuccessOverheadProcessing = record =>
        {
            previous?.Invoke(record);
            if (record is T answer)
                outcome.Succeeded(answer);
        };
        try
        {
            send(outcome.Routes);
            await context.Until(() => outcome.Done, what, RealWorkBudget);
        }
        finally
        {
            ServerAPI.onSuccessOverheadProcessing = previous;
        }
        return outcome;
    }

    static async Task SignIn(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title", TitleBudget);
        await context.Click(TitleTouch);
        // Past the home's warm-up, whose own balance query would otherwise run beside this scenario's: the payment
        // library keeps one set of callbacks for each kind of call, so two queries at once lose one answer.
        await context.Until(() => InHome(kernel), "the sign-in and warm-ups to reach home");
    }

    static ModalAgreementUIView? Agreement(Kernel kernel) =>
        Active<TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;
}
