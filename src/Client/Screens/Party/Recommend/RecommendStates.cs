using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What a recommendation reads: the modal's priority and the character it is for.</summary>
public interface RecommendVEKStateParameter
{
    UIViewPriority modalAutoEquipUIViewPriority { get; }
    uint targetCharacterId { get; }
}

public interface RecommendGearStateParameter
{
    UIViewPriority modalAutoEquipUIViewPriority { get; }
    uint targetCharacterId { get; }
}

/// <summary>
/// The recommendation modal over a change list or a character detail. OK computes the items for the modal's
/// criterion; none found shows a message and keeps the modal, some found go to the host. A host that saves at once
/// calls the slot request, which needs both error accessors.
/// </summary>
public abstract class RecommendEquipmentState<P, TItem> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public const string NoMatchText = "対象となるVEK/ギアがありません。\n別の条件を選択してください。";

    public P parameter;
    public UIView.Handler<ModalAutoEquipUIView> modalAutoEquipUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public virtual ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => null;

    public virtual FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalAutoEquipUIView = CreateUIView();
        // The pool gives no modal while its template is not loaded.
        if (modalAutoEquipUIView?.view is { } view)
        {
            view.viewModel.actOk = OnClickOk;
            view.viewModel.actReturn = OnClickReturn;
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        ServerUtils.SafeAbort(ref slotRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalAutoEquipUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter)
    {
        Initialize();
        // Without the modal's view the state would hold the screen with nothing to tap: it goes back as the modal's
        // return would.
        if (modalAutoEquipUIView?.view is not { } view)
        {
            OnReturn();
            return;
        }
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OnStateExitOverride() { }

    public virtual UIView.Handler<ModalAutoEquipUIView> CreateUIView() =>
        PooledViews.AddCopy<ModalAutoEquipUIView>(priority);

    /// <summary>Called with one to three recommended items of the store, best first.</summary>
    public abstract void OnOk(List<TItem> items);

    /// <summary>Called after the modal has played out on return.</summary>
    public abstract void OnReturn();

    public virtual void Initialize()
    {
        // As on entry, the modal may be missing.
        if (modalAutoEquipUIView?.view is not { } view)
            return;
        view.viewModel.autoType = kind;
        view.viewModel.tabType = ModalAutoEquip.TabType.Simple;
    }

    // What the weapon and the gear state fill in for the shared steps: their request, priority, character, kind,
    // ranking and save.
    protected abstract ref IHttpRequest slotRequest { get; }

    protected abstract UIViewPriority priority { get; }

    protected abstract uint targetCharacterId { get; }

    protected abstract ModalAutoEquip.ContaintsType kind { get; }

    protected abstract List<TItem> Recommend(uint characterId, ModalAutoEquip model);

    public void OnClickOk()
    {
        var view = modalAutoEquipUIView.view;
        var items = Recommend(targetCharacterId, view.viewModel);
        if (items.Count == 0)
        {
            OpenNoMatch();
            return;
        }
        OnOk(items);
    }

    public void OnClickReturn() => CloseModalAutoEquipUIView(OnReturn);

    /// <summary>The items taken by the list as its pending slots, then the modal played out and the way back.</summary>
    public void ApplyAndReturn(List<TItem> items, System.Action<List<TItem>> apply)
    {
        apply(items);
        CloseModalAutoEquipUIView(OnReturn);
    }

    /// <summary>
    /// The items saved as the character's slots; once stored, what the host refreshes, then the modal played out and
    /// the way back.
    /// </summary>
    public void SaveAndReturn(List<TItem> items, System.Action afterSave) => SaveSlots(targetCharacterId, items, () =>
        {
            afterSave();
            CloseModalAutoEquipUIView(OnReturn);
        });

    protected abstract void SaveSlots(uint characterId, List<TItem> items, System.Action onFinished);

    public void CloseModalAutoEquipUIView(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalAutoEquipUIView, ModalAutoEquip>(modalAutoEquipUIView, onClose);

    /// <summary>Sends the three slots and runs <paramref name="onFinished"/> once they are stored; without an error route it sends nothing.</summary>
    protected void RequestSlots<TRequest, TResponse>(
        string route,
        TRequest request,
        System.Func<TResponse, System.Exception> store,
        System.Action onFinished
    )
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload
    {
        if (titleStateTransitionRetainParameter is null || fatalErrorStateTransition is null)
        {
            onFinished();
            return;
        }
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        slotRequest = ServerUtils.RequestPostAPI<TRequest, TResponse>(
            route,
            request,
            response =>
            {
                var error = store(response);
                if (error is not null)
                {
                    FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                        fatalErrorStateTransition,
                        titleStateTransitionRetainParameter,
                        error
                    );
                    return;
                }
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                onFinished();
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter
            )
        );
    }

    // Both of its buttons close the message and give the modal its touch back.
    private void OpenNoMatch()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);
        // A message whose view asset failed to load cannot be closed: the modal takes its touch back at once.
        if (modalGenericUIView?.view is not { } modal)
        {
            modalAutoEquipUIView.view.SetContaintsTouchEnable(true);
            return;
        }
        var model = new ModalGeneric();
        model.InitializeError(NoMatchText);
        model.textHeader = "";
        model.isDisplayHeader = false;
        model.actOk = CloseNoMatch;
        model.actCancel = CloseNoMatch;
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseNoMatch() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            modalAutoEquipUIView?.view?.SetContaintsTouchEnable(true);
        });
}

/// <summary>Recommended weapons: the best three a character may wear.</summary>
public abstract class RecommendVEKState<P> : RecommendEquipmentState<P, GameData.VEK>
    where P : class, CHFSM.Parameter, RecommendVEKStateParameter
{
    public IHttpRequest characterVekSlotRequest;

    protected override ref IHttpRequest slotRequest => ref characterVekSlotRequest;

    protected override UIViewPriority priority => parameter.modalAutoEquipUIViewPriority;

    protected override uint targetCharacterId => parameter.targetCharacterId;

    protected override ModalAutoEquip.ContaintsType kind => ModalAutoEquip.ContaintsType.Vek;

    protected override List<GameData.VEK> Recommend(uint characterId, ModalAutoEquip model) =>
        Recommendation.Veks(characterId, model);

    protected override void SaveSlots(uint characterId, List<GameData.VEK> items, System.Action onFinished) =>
        RequestCharacterVekSlot(characterId, items, onFinished);

    /// <summary>Saves the items as the character's three weapon slots, best first.</summary>
    public void RequestCharacterVekSlot(uint characterId, List<GameData.VEK> items, System.Action onFinished) =>
        RequestSlots<CharacterVEKSlotRequestPayload, CharacterVEKSlotSuccessResponsePayload>(
            ApiRoutes.CharacterVekSlot,
            new CharacterVEKSlotRequestPayload { vek_slots = EquipmentSlots.VekSlots(characterId, items) },
            GameData.instance.StoreCharacterVEKSlotSuccessResponsePayload,
            onFinished
        );
}

/// <summary>Recommended gear: the best three, no two of one gear.</summary>
public abstract class RecommendGearState<P> : RecommendEquipmentState<P, GameData.Gear>
    where P : class, CHFSM.Parameter, RecommendGearStateParameter
{
    public IHttpRequest characterGearSlotRequest;

    protected override ref IHttpRequest slotRequest => ref characterGearSlotRequest;

    protected override UIViewPriority priority => parameter.modalAutoEquipUIViewPriority;

    protected override uint targetCharacterId => parameter.targetCharacterId;

    protected override ModalAutoEquip.ContaintsType kind => ModalAutoEquip.ContaintsType.Gear;

    protected override List<GameData.Gear> Recommend(uint characterId, ModalAutoEquip model) =>
        Recommendation.Gears(characterId, model);

    protected override void SaveSlots(uint characterId, List<GameData.Gear> items, System.Action onFinished) =>
        RequestCharacterGearSlot(characterId, items, onFinished);

    public void RequestCharacterGearSlot(uint characterId, List<GameData.Gear> items, System.Action onFinished) =>
        RequestSlots<CharacterGearSlotRequestPayload, CharacterGearSlotSuccessResponsePayload>(
            ApiRoutes.CharacterGearSlot,
            new CharacterGearSlotRequestPayload { gear_slots = EquipmentSlots.GearSlots(characterId, items) },
            GameData.instance.StoreCharacterGearSlotSuccessResponsePayload,
            onFinished
        );
}
