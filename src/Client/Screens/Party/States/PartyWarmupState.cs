using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Behind the loading view: the unit and book tables, the lists the store lacks (gear, dresses, parties, weapons,
/// characters, in that order), their storing, the screen's views and music, and in the party tutorial its scenario.
/// Then the party top is shown once the models of its card have loaded.
/// </summary>
public partial class PartyWarmupState
{
    public const string MusicName = "bgm0009";
    private const string SceneVekDone = "scene_2";
    private const string SceneGearDone = "scene_3";

    public IHttpRequest partyHttpRequest;
    public IHttpRequest characterHttpRequest;
    public IHttpRequest vekHttpRequest;
    public IHttpRequest gearHttpRequest;
    public IHttpRequest characterVariationHttpRequest;
    public CharacterSuccessResponsePayload characterSuccessResponsePayload;
    public VEKSuccessResponsePayload vekSuccessResponsePayload;
    public GearSuccessResponsePayload gearSuccessResponsePayload;
    public PartySuccessResponsePayload partySuccessResponsePayload;
    public CharacterVariationGetSuccessResponsePayload caracterVariationGetSuccessResponsePayload;
    public SoundEntryAssetLoadHandler soundEntryHandler;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(LoadMaster);
        helper.SetOnRequestAPI(RequestAPI);
        helper.SetOnStoreGameData(StoreGameData, ExceptionHandler);
        helper.SetOnLoadAssets(LoadAssets);
    }

    // Leaving takes the loading view down first, then aborts the requests still on their way.
    protected override void AbortRequests()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        ServerUtils.SafeAbort(ref gearHttpRequest);
        ServerUtils.SafeAbort(ref characterVariationHttpRequest);
        ServerUtils.SafeAbort(ref partyHttpRequest);
        ServerUtils.SafeAbort(ref vekHttpRequest);
        ServerUtils.SafeAbort(ref characterHttpRequest);
    }

    public void LoadMaster(SynchronizingObject so) => LoadMasterTables(so, ExceptionHandler);

    /// <summary>The party screen's tables, under the caller's join; the home also loads them ahead.</summary>
    public static void LoadMasterTables(SynchronizingObject so, System.Action<System.Exception> onFatal)
    {
        MasterUtils.LoadCharacterMasterData(so, onFatal);
        MasterUtils.LoadGearMasterData(so, onFatal);
        MasterUtils.LoadVEKMasterData(so, onFatal);
        MasterUtils.LoadMaster(MasterCharacterBook.GetRootAsMasterCharacterBook, so, onFatal);
        // The party top shows each member's event special attack: it reads the events and their times, which a
        // start that resumes the guide at the party (after the draw's guide) has not loaded on any earlier screen.
        MasterUtils.LoadMaster(MasterEventExtension.Converter, so, onFatal);
        MasterUtils.LoadMaster(MasterEventTimeExtention.Converter, so, onFatal);
    }

    public void RequestAPI(SynchronizingObject so)
    {
        gearSuccessResponsePayload = null;
        caracterVariationGetSuccessResponsePayload = null;
        partySuccessResponsePayload = null;
        vekSuccessResponsePayload = null;
        characterSuccessResponsePayload = null;
        var store = GameData.instance;
        if (!store.isStoredAllGears)
            gearHttpRequest = Get<GearSuccessResponsePayload>(so, ApiRoutes.Gear, response =>
                gearSuccessResponsePayload = response
            );
        if (!store.isStoredAllCharacterVariations)
            characterVariationHttpRequest = Get<CharacterVariationGetSuccessResponsePayload>(
                so,
                ApiRoutes.CharacterVariation,
                response => caracterVariationGetSuccessResponsePayload = response
            );
        if (!store.isStoredAllParties)
            partyHttpRequest = Get<PartySuccessResponsePayload>(so, ApiRoutes.Party, response =>
                partySuccessResponsePayload = response
            );
        if (!store.isStoredAllVeks)
            vekHttpRequest = Get<VEKSuccessResponsePayload>(so, ApiRoutes.Vek, response =>
                vekSuccessResponsePayload = response
            );
        if (!store.isStoredAllCharacters)
            characterHttpRequest = Get<CharacterSuccessResponsePayload>(so, ApiRoutes.Character, response =>
                characterSuccessResponsePayload = response
            );
    }

    // The first error stops the step; the stores after it are not made. Only an answer that came is stored: a list
    // the store held when the requests went out was not asked for, though a reward or draw may clear its flag since.
    public System.Exception StoreGameData()
    {
        var store = GameData.instance;
        if (!store.isStoredAllCharacters && characterSuccessResponsePayload is { } characters)
            if (store.StoreCharacterSuccessResponsePayload(characters) is { } error)
                return error;
        if (!store.isStoredAllVeks && vekSuccessResponsePayload is { } veks)
            if (store.StoreVEKSuccessResponsePayload(veks) is { } error)
                return error;
        if (!store.isStoredAllGears && gearSuccessResponsePayload is { } gears)
            if (store.StoreGearSuccessResponsePayload(gears) is { } error)
                return error;
        if (!store.isStoredAllParties && partySuccessResponsePayload is { } parties)
            if (store.StorePartySuccessResponsePayload(parties) is { } error)
                return error;
        if (!store.isStoredAllCharacterVariations && caracterVariationGetSuccessResponsePayload is { } dresses)
            if (store.StoreCharacterVariationGetSuccessResponsePayload(dresses) is { } error)
                return error;
        return null;
    }

    public void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<PartyEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortVekUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortGearUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<CharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortCharacterUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<VekEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<GearEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalAutoEquipUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCheckEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalEquipReleaseUIView>(so, ExceptionHandler);
        soundEntryHandler = LoadMusic(so, MusicName);
        if (parameter.scenarioPlayer is { } player && TutorialManager.instance.GetNext() is { } step)
            player.Load(step.scenarioName, so, FatalErrorStateTransition, parameter);
    }

    protected override void OnWarmedUp()
    {
        var player = parameter.scenarioPlayer;
        if (TutorialManager.instance.IsPartyTutorial() && player is not null)
            player.Standby(GetInitialSceneName());
        var pools = UIAssetPool.I;
        const string pool = OutGameState.UIVIEW_POOL_NAME_OUTGAME;
        var top = pools.AddUIView<PartyTopUIView>(pool, UICanvasManager.DefaultCanvasName, UIViewPriority.Background);
        var edit = PooledViews.AddCopy<PartyEditUIView>(UIViewPriority.Background);
        // The editor's template may be missing from the pool (its load failed and the fatal edge is on its way); there
        // is then no copy to hide.
        if (edit?.view is { } editView)
            editView.sceneObject.SetActive(false);
        parameter.uiInstanceSetter(top, edit);
        // A top view the out-game warm-up did not make is a fault of the start: it goes to the fatal-error screen
        // rather than leave the loading view up with nothing behind it.
        if (top?.view is not { } view)
        {
            ExceptionHandler(
                new System.InvalidOperationException("the party top view was not made by the out-game warm-up")
            );
            return;
        }
        view.SetVisible(false);
        // A fresh model each visit: the fill leaves a member with no slot as it was, and the pooled view still holds
        // the last visit's parties.
        view.viewModel = new PartyTop();
        view.viewModel.Initialize();
        view.viewModel.useTutorial = TutorialManager.instance.IsPartyTutorial();
        view.Initialize(() => OnTopInitialized(top, edit));
    }

    private void OnTopInitialized(UIView.Handler<PartyTopUIView> top, UIView.Handler<PartyEditUIView> edit)
    {
        // The models may finish loading after the screen was left (a footer tap, a fatal error): nothing is shown then.
        if (parameter is null)
            return;
        var header = HeaderMenuUIView.SetActive(true);
        var footer = FooterMenuUIView.SetActive(true);
        HeaderMenuUIView.SetShowMode();
        // The bars are not made when their templates are missing; the screen then opens without them.
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.PartyEdit);
        footer?.view?.SetSelectedButtonType(FooterMenu.ButtonType.Party);
        FooterMenuUIView.SetMenuMode();
        top.view.SetVisible(true);
        UIView.SetBackground(top, SeeThroughLoadingUIView.Background);
        // No music comes when the out-game pool was not made (the load gives no handler).
        soundEntryHandler?.CrossPlay();
        OnToNext(top, edit, header, footer);
    }

    public void OnToNext(
        UIView.Handler<PartyTopUIView> partyTopUIView,
        UIView.Handler<PartyEditUIView> partyEditUIView,
        UIView.Handler<HeaderMenuUIView> headerUIView,
        UIView.Handler<FooterMenuUIView> footerUIView
    )
    {
        var next = new PartyStateMachineParameter(
            parameter,
            parameter.launcherTransition,
            headerUIView,
            footerUIView,
            partyTopUIView,
            partyEditUIView,
            parameter.scenarioPlayer,
            parameter.fatalErrorStateTransition,
            parameter.titleStateTransitionRetainParameter
        );
        PartyTopStateTransition.Transite(new PartyTopStateParameter(next, true));
    }

    /// <summary>Where the party tutorial starts: past the weapon step, or the gear step too, when already done.</summary>
    public string GetInitialSceneName()
    {
        var scene = TutorialManager.instance.GetNext().scenarioScene;
        if (IsSkipVEKChangeTutorial())
            scene = SceneVekDone;
        if (IsSkipGearChangeTutorial())
            scene = SceneGearDone;
        return scene;
    }

    /// <summary>
    /// The leader's first weapon slot already holds the newest weapon. Without a leader, without a weapon the leader
    /// may wear, or without a first slot record, there is nothing to guide and the step is skipped.
    /// </summary>
    public static bool IsSkipVEKChangeTutorial()
    {
        var leader = GameDataUtils.GetLeaderCharacter(GameData.instance.player);
        if (leader is null)
            return true;
        var model = new VekEdit();
        model.vekSortModel.Reset();
        model.vekSortModel.order = VEKSortModel.Order.Descending;
        model.vekSortModel.priority = VEKSortModel.Priority.EncountTime;
        model.Update(leader.server.id, ViewModel.ViewModel.INVALID_ARRAY_INDEX);
        if (model.sortedIndexList.Length == 0 || leader.vekSlotStructs is not { Count: > 0 } slots)
            return true;
        return model.allMembers[model.sortedIndexList[0]].id == slots[0].vek_id;
    }

    public static bool IsSkipGearChangeTutorial()
    {
        var leader = GameDataUtils.GetLeaderCharacter(GameData.instance.player);
        if (leader is null)
            return true;
        var model = new GearEdit();
        model.gearSortModel.Reset();
        model.gearSortModel.order = GearSortModel.Order.Descending;
        model.gearSortModel.priority = GearSortModel.Priority.EncountTime;
        model.Update(leader.server.id, ViewModel.ViewModel.INVALID_ARRAY_INDEX);
        if (model.sortedIndexList.Length == 0 || leader.gearSlotStructs is not { Count: > 0 } slots)
            return true;
        return model.allMembers[model.sortedIndexList[0]].id == slots[0].gear_id;
    }
}
