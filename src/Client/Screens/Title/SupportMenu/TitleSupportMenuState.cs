using Engine;

namespace Nemor;

/// <summary>The support menu over the title: its panel lives as long as this state, whichever entry is open.</summary>
public partial class TitleSupportMenuState
{
    public UIView.Handler<ModalSupportUIView> modalSupportUIView;

    public override void OnStateEnter(TitleSupportMenuStateParameter parameter)
    {
        this.parameter = parameter;
        var original = parameter.modalSupportUIAssetLoader.asset?.GetComponent<ModalSupportUIView>();
        // A title bundle without the panel cannot offer the menu: it fails here by name, not at the first touch.
        if (!original)
            throw new System.InvalidOperationException($"{TitleState.ModalSupportViewPath} holds no support panel");
        modalSupportUIView = UIView.AddView(original, UIViewPriority.Modal);
        var view = modalSupportUIView.view;
        view.viewModel.useBtnDownload = true;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        modalSupportUIView?.Destroy();
        modalSupportUIView = null;
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TitleSupportMenuStateMachineParameter OnTransite(TitleSupportMenuState from) =>
            new(from.parameter, from.TitleWaitActionStateTransition, from.modalSupportUIView);
    }
}
