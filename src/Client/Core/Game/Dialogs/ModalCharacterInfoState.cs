using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// One owned character's information over a screen; its buttons lead to the character's book, to the change of
/// dress and back, each after the modal has closed.
/// </summary>
public abstract class ModalCharacterInfoState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ModalCharacterInfoStateParameter
{
    public P parameter;
    public UIView.Handler<ModalCharacterInfoUIView> modalCharacterInfoUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        Initialize();
        var view = modalCharacterInfoUIView?.view;
        if (view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalCharacterInfoUIView?.view)
            modalCharacterInfoUIView.view.viewModel.actReturn = null;
        UIUtils.DestroyUIView(ref modalCharacterInfoUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The modal from the out-game view pool, which the host has loaded.</summary>
    public virtual void CreateUIView() =>
        modalCharacterInfoUIView = OutGamePooledView.Add<ModalCharacterInfoUIView>(UIViewPriority.Modal);

    public virtual void Initialize()
    {
        var view = modalCharacterInfoUIView?.view;
        if (!view)
            return;
        var model = new ModalCharacterInfo();
        model.Initialize(parameter.characterId, true);
        model.actProfile = () => Close(OnOpenBook);
        model.actReturn = () => Close(OnBack);
        model.actChangeWear = () => Close(OnOpenChangeDress);
        view.viewModel = model;
    }

    public abstract void OnBack();

    public abstract void OnOpenBook();

    public abstract void OnOpenChangeDress();

    private void Close(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<ModalCharacterInfoUIView, ModalCharacterInfo>(
            modalCharacterInfoUIView,
            onFinish
        );
}
