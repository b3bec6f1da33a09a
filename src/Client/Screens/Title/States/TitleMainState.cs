using Engine;

namespace Nemor;

/// <summary>Shows the title menu as the screen's background view and keeps it for the states below.</summary>
public partial class TitleMainState
{
    public UIView.Handler<TitleMenuUIView> titleMenuUIView;

    public override void OnStateEnter(TitleMainStateParameter parameter)
    {
        this.parameter = parameter;
        var original = parameter.titleMenuUIAssetLoader.asset?.GetComponent<TitleMenuUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{TitleState.TitleMenuViewPath} holds no title menu");
        titleMenuUIView = UIView.AddView(original, UIViewPriority.Background);
        var view = titleMenuUIView.view;
        view.viewModel = new ViewModel.TitleMenu
        {
            textPlayerId = XUID.xuid,
            textVer = Application.version,
            googlePlayIconType = ViewModel.TitleMenu.GooglePlayIconType.None,
            isClosed = !TitleServiceRoad.IsOpen && TitleServiceEndState.IsClosed(),
        };
        view.Initialize();
        // A way back to the title from the game may still show the scene-loading tips; the title menu replaces them.
        LoadTipsUIView.RemoveSceneLoadingUIView();
        UIView.SetBackground(titleMenuUIView, SeeThroughLoadingUIView.Background);
    }

    public override void OnStateExit()
    {
        if (titleMenuUIView.view)
            titleMenuUIView.Destroy();
        titleMenuUIView = null;
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TitleMainStateMachineParameter OnTransite(TitleMainState from) =>
            new(from.parameter, from.titleMenuUIView);
    }
}
