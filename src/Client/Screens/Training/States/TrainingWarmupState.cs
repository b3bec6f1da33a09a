using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// Behind the full-screen loading view: loads the tables of weapons, gear, characters and items, fetches the lists the
/// store lacks, loads the top's view and dialogs and the training music, then shows the bars and opens the top on the
/// enhance sub-menu with the weapon tab. Any failure ends in the fatal-error state.
/// </summary>
public partial class TrainingWarmupState
{
    public ServerAPIHelper serverAPIHelper;
    public SoundEntryAssetLoadHandler soundEntryAssetLoadHandler;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        helper.SetOnLoadMaster(LoadMasters);
        helper.SetOnRequestAPI(RequestLists);
        helper.SetOnLoadAssets(LoadAssets);
    }

    // The loading view goes first, then the requests still running.
    protected override void OnWarmupExit()
    {
        serverAPIHelper.Dispose();
        serverAPIHelper = null;
    }

    private void LoadMasters(SynchronizingObject so)
    {
        MasterUtils.LoadVEKMasterData(so, ExceptionHandler);
        MasterUtils.LoadGearMasterData(so, ExceptionHandler);
        MasterUtils.LoadCharacterMasterData(so, ExceptionHandler);
        MasterUtils.LoadItemMasterData(so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterGemCostExtension.Converter, so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterCharacterBookExtension.Converter, so, ExceptionHandler);
    }

    // Only the lists the store does not hold in full are fetched; each answer is stored once every one is in.
    private void RequestLists(SynchronizingObject so)
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        serverAPIHelper.FetchCharacters(scheduler);
        serverAPIHelper.FetchVeks(scheduler);
        serverAPIHelper.FetchGears(scheduler);
        serverAPIHelper.FetchParties(scheduler);
        serverAPIHelper.FetchItems(scheduler);
        scheduler.Execute(so);
    }

    private void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<EnhanceTopUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellConfirmListUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellConfirmHighRarityUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalUseItemConfirmUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortVekUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortGearUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortCharacterUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellItemUIView>(so, ExceptionHandler);
        soundEntryAssetLoadHandler = LoadMusic(so, GameFlowUtils.BGM_ASSET_NAME_GARAGE);
    }

    protected override void OnWarmedUp()
    {
        var header = HeaderMenuUIView.SetActive(true);
        var footer = FooterMenuUIView.SetActive(true);
        // The bars are not made when their templates are missing; the training then opens without them.
        footer?.view?.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.Enhance);
        HeaderMenuUIView.SetShowMode();
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Training);
        FooterMenuUIView.SetMenuMode();
        // Without the sound pool no music entry was loaded: the music playing goes on.
        soundEntryAssetLoadHandler?.CrossPlay();
        var machine = new TrainingStateMachineParameter(parameter)
        {
            launcherTransition = parameter.launcherTransition,
            headerUIView = header,
            footerUIView = footer,
        };
        TrainingTopStateTransition.Transite(
            new TrainingTopStateParameter(machine, SubMenuType.Reinforce, IconButtonType.Vek)
        );
    }
}
