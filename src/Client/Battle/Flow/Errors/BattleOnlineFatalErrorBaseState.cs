namespace Nemor;

/// <summary>
/// The retry-or-give-up dialog of a request that failed after the fight: the error text and the question whether
/// to retry; OK and Cancel act once the dialog has slid out.
/// </summary>
public abstract class BattleOnlineFatalErrorBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineFatalErrorBaseStateParameter
{
    public const string RetryQuestion = "リトライしますか？";

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateExit()
    {
        if (modalGenericUIView is not null)
        {
            if (modalGenericUIView.view)
            {
                modalGenericUIView.view.viewModel.actOk = null;
                modalGenericUIView.view.viewModel.actCancel = null;
            }
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
        }
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The shared loader's template; a state entered without the process-wide loaders uses the view's own.
        modalGenericUIView = parameter.modalGenericUIAssetLoader?.asset is { } template
            ? UIView.AddView(template, UIViewPriority.Modal)
            : ModalGenericUIView.AddView();
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            textHeader = parameter.title,
            textMain = UIUtils.ConvertNewLineCode(parameter.message + "\n" + RetryQuestion),
            actOk = OnClickOk,
            actCancel = OnClickCancel,
        };
        modal.Initialize();
        modal.ContaintsIn();
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnOk();

    public abstract void OnCancel();

    public void OnClickOk() => modalGenericUIView.view.ContaintsOut(OnOk);

    public void OnClickCancel() => modalGenericUIView.view.ContaintsOut(OnCancel);
}
