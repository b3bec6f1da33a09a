/*
 * Prepares everything the garage needs before its first tab opens. SetSteps registers the loading
 * of the master tables and of the views and music, and OnWarmedUp then builds the garage view,
 * header and footer and starts the music. Their handles go into one GarageStateMachineParameter,
 * which is passed to the state of the requested tab. Failures in loading, or an unknown tab, are
 * reported through ExceptionHandler.
 */
using Engine;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>Loads the garage's view behind the loading view, shows it and opens the tab the garage was entered for.</summary>
public partial class GarageWarmupState
{
    /// <summary>The garage's music in the out-game sound pool, which keeps it playing after the warm-up.</summary>
    public SoundEntryAssetLoadHandler soundEntryHandler;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    /// <summary>
    /// Only registers the callbacks; the helper calls them later with the synchronizing object that
    /// the loads are added to.
    /// </summary>
    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadMaster(MasterPlayerParameterExtension.Converter, so, ExceptionHandler);
            MasterUtils.LoadMaster(MasterGemCostExtension.Converter, so, ExceptionHandler);
            // The character tables: the weapon and gear tabs store the character list, which reads them.
            MasterUtils.LoadCharacterMasterData(so, ExceptionHandler);
        });
        helper.SetOnLoadAssets(LoadAssets);
    }

    /// <summary>
    /// The garage's later states take their modals from this pool: the sale machine, for one, adds
    /// ModalSellUIView and ModalSellConfirmListUIView. A new pooled modal needs its load here, or
    /// in a later warm-up, before it is added.
    /// </summary>
    private void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<GarageUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalGarageExtensionUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellConfirmListUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellConfirmHighRarityUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortVekUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortGearUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortCharacterUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalItemDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSellItemUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterInfoUIView>(so, ExceptionHandler);
        // Kept in a field because the music is loaded in this step but started only in OnWarmedUp.
        soundEntryHandler = LoadMusic(so, GameFlowUtils.BGM_ASSET_NAME_GARAGE);
    }

    protected override void OnWarmedUp()
    {
        var handle = parameter.instantiateGarageUIView();
        // No garage view when its template failed to load: the fatal-error screen is already on its way.
        if (handle?.view is { } view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        var header = HeaderMenuUIView.CreateInstance();
        HeaderMenuUIView.SetShowMode();
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Garage);
        var footer = FooterMenuUIView.CreateInstance();
        FooterMenuUIView.SetShowMode();
        FooterMenuUIView.SetMenuMode();
        footer?.view?.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.Enhance);
        soundEntryHandler?.CrossPlay();
        // The tabs share these handles through the parameter, so switching tabs does not create
        // the garage view, header or footer again.
        var next = new GarageStateMachineParameter(parameter)
        {
            garageUIView = handle,
            headerUIView = header,
            footerUIView = footer,
        };
        // Picks the first tab only; later changes go through GarageTabs.Change. With Vek, for
        // example, GarageVEKState is entered and its own warm-up fills the list.
        switch (parameter.initialTabType)
        {
            case IconButtonType.Chara:
                GarageCharacterStateTransition.Transite(new GarageCharacterStateParameter(next));
                break;
            case IconButtonType.Vek:
                GarageVEKStateTransition.Transite(new GarageVEKStateParameter(next));
                break;
            case IconButtonType.Gear:
                GarageGearStateTransition.Transite(new GarageGearStateParameter(next));
                break;
            case IconButtonType.Item:
                GarageItemStateTransition.Transite(new GarageItemStateParameter(next));
                break;
            // Another type has no state to enter, so it is reported as an error and no tab is
            // opened.
            default:
                ExceptionHandler(new System.InvalidOperationException("Invalid tab type"));
                break;
        }
    }
}
