namespace Nemor;

/// <summary>A page outside the game server, opened at its own address without the API's headers.</summary>
public abstract class ExternalPageState<P> : WebViewBaseState<P>
    where P : class, CHFSM.Parameter
{
    public override void Initialize() => modalWebViewUIView.view.viewModel.UpdateExternal(title, url, "");
}

/// <summary>
/// A page of the publisher in the web-view modal of a host that loads the modal itself, as the title does before the
/// menus exist.
/// </summary>
public abstract class PublisherPageState<P> : ExternalPageState<P>
    where P : class, CHFSM.Parameter
{
    protected abstract PrimitiveAssetLoader<Engine.SceneObject> modalLoader { get; }

    public override UIView.Handler<ModalWebViewUIView> CreateModalWebViewUIView() =>
        PublisherPage.AddModal(modalLoader, uiViewPriority);
}

/// <summary>The web-view modal of a host that loads it itself, as the title does before the menus exist.</summary>
public static class PublisherPage
{
    public static UIView.Handler<ModalWebViewUIView> AddModal(
        PrimitiveAssetLoader<Engine.SceneObject> loader,
        UIViewPriority priority
    )
    {
        // A loader not made yet, or not yet loaded, is the same error as a loader without the modal.
        var original = loader?.asset?.GetComponent<ModalWebViewUIView>();
        if (!original)
            throw new System.InvalidOperationException("the web-view modal is not loaded");
        return UIView.AddView(original, priority);
    }
}

/// <summary>The terms of service.</summary>
public abstract class TermOfServiceState<P> : PublisherPageState<P>
    where P : class, CHFSM.Parameter, TermOfServiceStateParameter
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_TERMS;

    public override string url => GameFlowUtils.WEBVIEW_URL_TERMS;

    protected override PrimitiveAssetLoader<Engine.SceneObject> modalLoader =>
        parameter.modalWebViewUIViewUIAssetLoader;
}

/// <summary>The privacy policy.</summary>
public abstract class PrivacyPolicyState<P> : PublisherPageState<P>
    where P : class, CHFSM.Parameter, PrivacyPolicyStateParameter
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_PRIVCY_POLICY;

    public override string url => GameFlowUtils.WEBVIEW_URL_PRIVCY_POLICY;

    protected override PrimitiveAssetLoader<Engine.SceneObject> modalLoader =>
        parameter.modalWebViewUIViewUIAssetLoader;
}
