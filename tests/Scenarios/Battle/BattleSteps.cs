using Desktop.Services;
using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The road into a battle: sign in to the home, then the quest start as the quest screen will send it (party,
/// quest start, the hand-over to the battle) and the out-game machine's edge into the battle.
/// </summary>
public static class BattleSteps
{
    public const uint QuestId = 1001;
    public const int QuestLevel = 1;

    // The quest supporter row of the quest: who fights beside the party.
    public const uint QuestSupporterNumber = 1;
    private const uint SupporterCharacterId = 1;
    private const uint SupporterVariationId = 1;
    private const int SupporterLevel = 8;

    // Loads, the stage build and the loopback requests take real time; the budget covers a busy machine.
    public const int BattleBudget = 3600;

    public static async Task<(Kernel kernel, LocalServices services)> Home(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title to take touches", TitleBudget);
        await context.Click(TitleTouch);
        await context.Until(
            () => Active<HomeTopState>(kernel) is not null || Active<LoginBonusState>(kernel) is not null,
            "the sign-in to reach the home",
            BattleBudget
        );
        return (kernel, services);
    }

    /// <summary>Sends the start requests of the quest and takes the out-game machine's edge into the battle.</summary>
    public static async Task EnterBattle(ScenarioContext context, Kernel kernel)
    {
        var outGame = Active<OutGameState>(kernel)!;
        var data = GameData.instance;
        // What the quest screen has before its start: the quest tables and the player's quest records.
        var mastersLoaded = 0;
        MasterUtils.LoadEventMasterData(() => mastersLoaded++, error => Fail("masters", error.Message, 0));
        MasterUtils.LoadQuestMasterData(() => mastersLoaded++, error => Fail("masters", error.Message, 0));
        await context.Until(() => mastersLoaded == 2, "the event and quest tables to load", BattleBudget);
        var questsStored = false;
        ServerUtils.RequestBattleGetAPI<QuestSuccessResponsePayload>(
            "api/quest",
            response =>
            {
                var error = data.StoreQuestSuccessResponsePayload(response);
                if (error != null)
                    Fail("quests", error.Message, 0);
                questsStored = true;
            },
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => questsStored, "the quests to be answered", BattleBudget);
        var partyId = data.partySlots[0].party_id;
        PartyDataStruct party = null;
        IHttpRequest partyRequest = ServerUtils.RequestBattleGetAPI<PartySuccessResponsePayload>(
            "api/party",
            response => party = response.data,
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => party != null, "the party to be answered", BattleBudget);
        WithoutWeapons(party);
        QuestStartDataStruct start = null;
        var request = new QuestStartRequestPayload
        {
            master_quest_id = QuestId,
            level = QuestLevel,
            party_id = partyId,
        };
        ServerUtils.RequestBattlePostAPI<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
            "api/quest/start",
            request,
            response => start = response.data,
            ServerUtils.GetBattleRoutes(Fail),
            ServerUtils.GetBattleRoutes(Fail),
            failed => Fail("warning", failed.message.ToString(), 0)
        );
        await context.Until(() => start != null, "the quest start to be answered", BattleBudget);
        data.PartyResponse = party;
        data.QuestStartResponse = start;
        // The quest's own supporter, as the quest screen's start builds it from the quest supporter row.
        data.SupporterCharacter = new CharacterStruct
        {
            master_character_id = SupporterCharacterId,
            character_variation_id = SupporterVariationId,
            level = SupporterLevel,
        };
        data.SupporterVariation = new CharacterVariationStruct { master_character_variation_id = SupporterVariationId };
        data.SupporterVeks = [];
        data.SupporterGears = [];
        _ = partyRequest;
        // What the quest screen's start does last: the menus make way for the loading screen.
        // The background keeps its own handle on the loading screen, so it goes when the background is dropped.
        var tips = LoadTipsUIView.AddView();
        UIView.SetBackground(tips, null);
        tips.Destroy();
        HeaderMenuUIView.SetActive(false);
        FooterMenuUIView.SetActive(false);
        StatusBarUIView.SetActive(false);
        outGame.BattleStateTransition.Transite(
            new BattleStateParameter(
                outGame.parameter,
                QuestId,
                QuestLevel,
                0,
                EventType.INVALID,
                0,
                QuestType.MAIN,
                QuestSupporterNumber,
                partyId,
                false,
                null,
                start.stage
            )
        );
    }

    // Scenario set-up, not content: the starter party goes without weapons, whose models are not authored yet.
    private static void WithoutWeapons(PartyDataStruct party)
    {
        foreach (var slot in party.vek_slots!)
            slot.vek_id = 0;
    }

    private static void Fail(string title, string message, int code) =>
        throw new ScenarioFailure(FailureKind.Assertion, $"a battle request failed: {title} / {message} ({code})");

    private static ModalAgreementUIView? Agreement(Kernel kernel) =>
        Active<TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;
}
