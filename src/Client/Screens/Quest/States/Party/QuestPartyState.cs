using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

public partial class QuestPartyTopStateParameter
{
    /// <summary>How the sortie's main state is entered: back from a sub-state, first, back from editing, or with the detail.</summary>
    public enum State
    {
        None = 0,
        Initialize = 1,
        BackFromPartyEdit = 2,
        QuestDetailOpen = 3,
    }
}

public partial class QuestPartyQuestConditionStateParameter
{
    public UIViewPriority uiViewPriority => UIViewPriority.Modal;
}

/// <summary>The sortie: it owns the sortie view, the background of every modal over it.</summary>
public partial class QuestPartyState
{
    public UIView.Handler<QuestPartyUIView> questPartyUIView;

    public override void OnStateEnter(QuestPartyStateParameter parameter)
    {
        this.parameter = parameter;
        OutGamePooledView.Background<QuestPartyUIView, QuestParty>(ref questPartyUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref questPartyUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override QuestPartyStateMachineParameter OnTransite(QuestPartyState from) =>
            new(
                from.parameter,
                from.QuestBattleStateTransition,
                from.QuestSupporterStateTransition,
                from.QuestMainStoryStateTransition,
                from.QuestEventStateTransition,
                from.QuestTopStateTransition,
                from.questPartyUIView
            );
    }
}

public partial class QuestPartyStateMachine
{
    // The first party shown is the player's current one; a player without one starts on the first.
    public partial class ToStateTransition
    {
        public override QuestPartyWarmupStateParameter OnTransite(QuestPartyStateMachine from) =>
            new(from.parameter, System.Math.Max((int)(GameData.instance.player?.current_party_id ?? 0) - 1, 0));
    }
}

/// <summary>
/// Fills the sortie from the store and the tables (no request): the quest, the five parties, the supporter, the story
/// skip and what each boost step costs; then the main state takes over, with the quest detail first when the quest
/// asks for it.
/// </summary>
public partial class QuestPartyWarmupState
{
    public override void OnStateEnter(QuestPartyWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        Initialize(parameter, parameter.partyId);
        // A sortie view the pool could not make (it logs why) comes as none; the sortie goes on without bringing it in.
        var view = parameter.questPartyUIView?.view;
        if (!view)
        {
            OnToNext(QuestPartyTopStateParameter.State.Initialize);
            return;
        }
        view.Initialize();
        if (ShouldShowQuestDetail(parameter.selectedQuestParameter))
        {
            view.ContaintsIn(() => OnToNext(QuestPartyTopStateParameter.State.QuestDetailOpen));
            return;
        }
        view.ContaintsIn();
        OnToNext(QuestPartyTopStateParameter.State.Initialize);
    }

    public override void OnStateExit() => parameter = null;

    public void OnToNext(QuestPartyTopStateParameter.State state)
    {
        // The entrance that leads on to the quest detail can end after the screen was already left; then the
        // warm-up has no machine to go on in.
        if (parameter is null)
            return;
        QuestPartyTopStateTransition.Transite(new QuestPartyTopStateParameter(parameter, state, parameter.partyId));
    }

    public static bool ShouldShowQuestDetail(QuestGameData.SelectedQuestParameter selected) =>
        !TutorialManager.instance.IsQuestTutorial()
        && selected is not null
        && !selected.IsCleared()
        && selected.masterQuestLevel is { DetailOpen: not 0 };

    /// <summary>(Re)fills the sortie's model; the chosen boost steps stay, only their costs are refreshed.</summary>
    public static void Initialize(QuestPartyStateMachineParameter parameter, int partyId)
    {
        // A sortie view the pool could not make (it logs why) leaves no model to fill.
        var model = parameter.questPartyUIView?.view?.viewModel;
        if (model is null)
            return;
        var selected = parameter.selectedQuestParameter;
        model.useTutorial = TutorialManager.instance.IsQuestTutorial();
        // A quest of a kind the scene builder does not know gives no scene (it logs why); the sortie shows a blank one.
        model.scene = SceneViewModelExtension.ToSceneViewModel(selected) ?? new Scene();
        model.heightStatus = StatusBarUIView.TopMargin;
        model.numSelectedParty = partyId;
        var eventId = selected.masterEventId;
        for (var i = 0; i < model.partyList.Length; i++)
            model.partyList[i].Update((uint)(i + 1), eventId != 0, eventId);
        model.supporter = parameter.supporter;
        var played = selected.server is { clear_count: > 0 };
        model.isStorySkipEnabled = played;
        model.isStorySkip = played;
        var costs = MasterGemCostExtension.GetLoader().asset;
        var expPrice = (int)(costs?.Find(row => row.Type == GemCostType.BOOST_EXP)?.Amount ?? 0);
        var crennPrice = (int)(costs?.Find(row => row.Type == GemCostType.BOOST_CRENN)?.Amount ?? 0);
        FillBoosts(model.boostExpList, BoostInfo.BoostType.Exp, BoostItem(ItemCategory.BOOST_EXP), expPrice);
        FillBoosts(model.boostCrennList, BoostInfo.BoostType.Crenn, BoostItem(ItemCategory.BOOST_CRENN), crennPrice);
    }

    public static GameData.Item BoostItem(ItemCategory category) =>
        GameData.instance.items.Values.FirstOrDefault(item => item.masterItem.Category == category);

    /// <summary>
    /// Step j (ratio j + 1) needs j boost items; each step beyond the owned items costs one price in gems.
    /// </summary>
    public static void FillBoosts(BoostInfo[] list, BoostInfo.BoostType type, GameData.Item item, int price)
    {
        var owned = item is null ? 0 : (int)item.server.amount;
        var lastItemUse = 0;
        var lastRatio = 1;
        for (var j = 0; j < list.Length; j++)
        {
            var step = list[j];
            var ratio = j + 1;
            step.item = item;
            step.currentChangingType = type;
            if (type == BoostInfo.BoostType.Exp)
                step.expRatio = ratio;
            else
                step.crennRatio = ratio;
            if (j <= owned)
            {
                SetCosts(step, type, j, owned, 0);
                lastItemUse = j;
                lastRatio = ratio;
            }
            else
                SetCosts(step, type, lastItemUse, owned, price * System.Math.Max(ratio - lastRatio, 0));
        }
    }

    private static void SetCosts(BoostInfo step, BoostInfo.BoostType type, int use, int owned, int gems)
    {
        if (type == BoostInfo.BoostType.Exp)
        {
            step.expItemUseNum = use;
            step.expItemPosessionNum = owned;
            step.expJemUseNum = gems;
        }
        else
        {
            step.crennItemUseNum = use;
            step.crennItemPosessionNum = owned;
            step.crennJemUseNum = gems;
        }
    }
}
