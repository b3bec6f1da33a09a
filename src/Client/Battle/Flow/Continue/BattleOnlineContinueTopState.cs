using Engine;

namespace Nemor;

/// <summary>
/// The continue offer: one continue item when the player holds one, else the gem price; declined, refused for want
/// of continues, or unpriceable for want of its table rows, it ends in the continue-failed state.
/// </summary>
public partial class BattleOnlineContinueTopState
{
    public const string Gem = "gem";

    /// <summary>What a continue costs and whether the player can pay, as the offer shows it.</summary>
    public ContinueOffer offer;

    public override void OnStateEnter(BattleOnlineContinueTopStateParameter parameter)
    {
        this.parameter = parameter;
        Kernel.I.Time.IsStopGame = true;
        PlayerPrefsUtils.IncrementGameOverCount();
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        offer = ContinueOffer.For(
            parameter.questId,
            (uint)parameter.level,
            state.CountinueCount,
            ContinueBalance.Total
        );
        if (offer == null)
        {
            // No continue left ends the battle at once; so does a table without the rows that price a continue,
            // where there is nothing to offer.
            OnResign(!Kernel.I.Time.IsTimeOver());
            return;
        }
        OpenOffer(parameter);
        if (state.TimeOver is { } timeOver && timeOver.activeSelf)
        {
            timeOver.SetActive(false);
            state.CameraRenderingPipeline?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
                camera.sceneObject.SetActive(false)
            );
        }
    }

    private BattleContinueUIView View => parameter?.UI?.BattleContinueUIView?.view is { } view && view ? view : null;

    private void OpenOffer(BattleOnlineContinueTopStateParameter parameter)
    {
        if (View is not { } view)
            return;
        var model = view.viewModel;
        model.consumeItemType = offer.consumeItemType;
        model.isEnoughAmount = offer.isEnoughAmount;
        model.possessionItemAmout = (int)offer.possessionItemAmout;
        model.assetString = offer.assetString;
        model.consumeItemAmount = (int)offer.consumeItemAmount;
        model.needGem = (int)offer.needGem;
        // Read again at every opening: a purchase on the way from the shortage notice has changed the balance.
        model.gem = (int)ContinueBalance.Total;
        model.isEnableCountDown = false;
        model.containableAmount = (int)offer.containableAmount;
        model.actFinishedCounDownTimer = null;
        model.actResign = () => view.ContaintsOut(Resign);
        model.actContinueReborn = () => view.ContaintsOut(ContinueReborn);
        var selected = parameter.SelectedQuest();
        var eventRow = selected?.questContainer is QuestGameData.EventQuest quest ? quest.eventUnit?.masterEvent : null;
        if (eventRow != null)
            model.isRankingEvent = eventRow.Type is EventType.RANKING or EventType.RANKING_NO_POINT;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            view.viewModel.actResign = null;
            view.viewModel.actContinueReborn = null;
        }
        offer = null;
        parameter = null;
    }

    /// <summary>The offer declined.</summary>
    public void Resign() => OnResign(true);

    /// <summary>The offer taken: short of gems goes to the shortage notice, else the continue is paid.</summary>
    public void ContinueReborn()
    {
        if (offer.consumeItemType == ViewModel.BattleContinue.ConsumeItemType.Gem && !offer.isEnoughAmount)
        {
            BattleOnlineContinueHCShortageConfirmStateTransition.Transite(
                new BattleOnlineContinueHCShortageConfirmStateParameter(parameter)
            );
            return;
        }
        var type =
            offer.consumeItemType == ViewModel.BattleContinue.ConsumeItemType.Ostrel
                ? GameData.QUEST_CONTINUE_ITEM_TYPE_USE_ITEM
                : GameData.QUEST_CONTINUE_ITEM_TYPE_USE_GEM;
        BattleOnlineContinueEnforceStateTransition.Transite(
            new BattleOnlineContinueEnforceStateParameter(parameter, type, offer.masterItemId)
        );
    }

    public void OnResign(bool isPlayQuestFailed) =>
        BattleOnlineContinueFaildStateTransition.Transite(
            new BattleOnlineContinueFaildStateParameter(parameter) { isPlayQuestFailed = isPlayQuestFailed }
        );
}
