using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the parameters inside a box's expansion carry: the expansion's modal, which its machine makes.</summary>
public interface GarageBoxExpansionParameter
{
    UIView.Handler<ModalGarageExtensionUIView> modalGarageExtensionUIView { get; set; }
}

/// <summary>The expansion's top: whether it enters afresh or comes back from the gem shortage or the shop.</summary>
public interface GarageBoxExpansionTopParameter : GarageBoxExpansionParameter
{
    bool isEntry { get; set; }
}

/// <summary>The completion: the count of slots the server added.</summary>
public interface GarageBoxExpansionCompleteParameter
{
    int expandNum { get; set; }
}

/// <summary>The notice that the box is at its ceiling; closing it returns to the tab's top.</summary>
public abstract class GarageExpandAlreadyMaxState<P> : ContextState<P>
    where P : class, CHFSM.Parameter
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>Back to the tab's top with the parameter the notice was opened with.</summary>
    protected abstract void ToTop(P parameter);

    public override void OnStateEnter(P parameter)
    {
        base.OnStateEnter(parameter);
        modalGenericUIView = GarageExpandModals.OpenAlreadyMax(() => ToTop(parameter), () => modalGenericUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        base.OnStateExit();
    }
}

/// <summary>The expansion's machine: it makes the expansion's modal hidden and holds it until the expansion is left.</summary>
public abstract class GarageExpandStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter
{
    public UIView.Handler<ModalGarageExtensionUIView> modalGarageExtensionUIView;

    public override void OnStateMachineEnterOverride(P parameter) =>
        modalGarageExtensionUIView = GarageExpandModals.AddHidden();

    public override void OnStateMachineExitOverride() => UIUtils.DestroyUIView(ref modalGarageExtensionUIView);
}

/// <summary>
/// The expansion's modal: by item or by gems as the box's rule says, its return back to the tab, its OK to the gem
/// shortage or to the request, and on the server's answer the tabs rebuilt and the completion with the slots added.
/// </summary>
public abstract class GarageExpandTopState<P> : ContextState<P>
    where P : GarageStateMachineParameter, GarageBoxExpansionTopParameter
{
    public BoxExpansion expansion;
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    protected GarageExpandTopState(ViewModel.ViewModel.IconButtonType kind) => expansion = new(kind);

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    /// <summary>Back to the tab's top.</summary>
    protected abstract void ToTop();

    public abstract void ToCompleteState(int expandNum);

    public abstract void ToGemShortage();

    /// <summary>The modal when the box widens by item.</summary>
    protected abstract void SetupUseItemModal(ModalGarageExtensionUIView view);

    /// <summary>The modal when the box widens by gems.</summary>
    protected abstract void SetupUseGemModal(ModalGarageExtensionUIView view);

    public override void OnStateEnter(P parameter)
    {
        base.OnStateEnter(parameter);
        var view = parameter.modalGarageExtensionUIView.view;
        if (expansion.Fill(view.viewModel) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalErrorStateTransition, parameter)(error);
            return;
        }
        if (expansion.useGem)
            SetupUseGemModal(view);
        else
            SetupUseItemModal(view);
    }

    public override void OnStateExit()
    {
        var model = parameter.modalGarageExtensionUIView.view.viewModel;
        model.actOk = null;
        model.actReturn = null;
        ServerUtils.SafeAbort(ref httpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        base.OnStateExit();
    }

    public int GetExpandNum() => parameter.modalGarageExtensionUIView.view.viewModel.numPlusResult;

    public int GetAmount() => expansion.GetAmount(parameter.modalGarageExtensionUIView.view.viewModel);

    protected void Show(ModalGarageExtensionUIView view)
    {
        view.sceneObject.SetActive(true);
        if (parameter.isEntry)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        else
            view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actOk = () =>
        {
            if (expansion.IsShortOfGems(model))
            {
                ToGemShortage();
                return;
            }
            ServerUtils.SafeAbort(ref httpRequest);
            SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
            httpRequest = expansion.Send(model, OnExpanded, fatalErrorStateTransition, parameter);
        };
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalGarageExtensionUIView, ModalGarageExtension>(
                parameter.modalGarageExtensionUIView,
                ToTop
            );
    }

    private void OnExpanded()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        GarageTabs.Rebuild(parameter);
        // The slots the server added, not the count chosen: a unit bigger than the room left only fills the box.
        var gained = expansion.Gained();
        UIUtils.SafeContaintsOutUIView<ModalGarageExtensionUIView, ModalGarageExtension>(
            parameter.modalGarageExtensionUIView,
            () => ToCompleteState(gained)
        );
    }
}

/// <summary>The gem shortage over the expansion: on to the gem shop, or back to the expansion's modal.</summary>
public abstract class GarageExpandHCShortageState<P> : ContextState<P>
    where P : class, CHFSM.Parameter
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    protected abstract void ToShop(P parameter);

    /// <summary>Back to the expansion's modal, as it was left.</summary>
    protected abstract void ToExpansion(P parameter);

    public override void OnStateEnter(P parameter)
    {
        base.OnStateEnter(parameter);
        modalBoostGemShortageUIView = GarageExpandModals.OpenShortage(
            () => ToShop(parameter),
            () => ToExpansion(parameter)
        );
    }

    public override void OnStateExit()
    {
        GarageExpandModals.CloseShortage(ref modalBoostGemShortageUIView);
        base.OnStateExit();
    }
}

/// <summary>The completion: how many slots the server added; closing it returns to the tab's top.</summary>
public abstract class GarageExpandCompleteState<P> : ContextState<P>
    where P : class, CHFSM.Parameter, GarageBoxExpansionCompleteParameter
{
    private readonly ViewModel.ViewModel.IconButtonType kind;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    protected GarageExpandCompleteState(ViewModel.ViewModel.IconButtonType kind) => this.kind = kind;

    /// <summary>Back to the tab's top with the parameter the completion was opened with.</summary>
    protected abstract void ToTop(P parameter);

    public override void OnStateEnter(P parameter)
    {
        base.OnStateEnter(parameter);
        modalGenericUIView = GarageExpandModals.OpenComplete(
            new BoxExpansion(kind).CompleteText(parameter.expandNum),
            () => ToTop(parameter),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        base.OnStateExit();
    }
}
