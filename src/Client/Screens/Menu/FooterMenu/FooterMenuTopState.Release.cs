namespace Nemor;

// What leaving the layer lets go of: requests in flight first, then every modal it holds.
public abstract partial class FooterMenuTopState<P>
{
    private void AbortRequests()
    {
        ServerUtils.SafeAbort(ref playerEditRequest);
        ServerUtils.SafeAbort(ref emblemRequest);
        ServerUtils.SafeAbort(ref emblemEditRequest);
        ServerUtils.SafeAbort(ref titleRequest);
        ServerUtils.SafeAbort(ref titleEditRequest);
        ServerUtils.SafeAbort(ref homeCountGetRequest);
    }

    private void ReleaseProfileViews()
    {
        UIUtils.DestroyUIView(ref modalProfileUIView);
        UIUtils.DestroyUIView(ref modalPlayerNameUIView);
        UIUtils.DestroyUIView(ref modalCommentUIView);
        UIUtils.DestroyUIView(ref modalPlayerEmblemUIView);
        UIUtils.DestroyUIView(ref modalPlayerTitleUIView);
    }

    private void ReleaseMenuViews()
    {
        UIUtils.DestroyUIView(ref modalWebViewNewsUIView);
        UIUtils.DestroyUIView(ref modalConfigUIView);
        UIUtils.DestroyUIView(ref modalMenuOtherUIView);
        UIUtils.DestroyUIView(ref modalStaffUIView);
        UIUtils.DestroyUIView(ref modalWebViewOtherUIView);
        ReleaseClosing();
    }
}
