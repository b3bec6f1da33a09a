/*
 * Clears the layer when OnStateExit runs, which calls AbortRequests and then ReleaseViews while
 * the parameter is still set. The order matters because answers to these requests use the modals'
 * handles. A new request or modal field on the layer needs its own line here, or leaving the layer
 * will not let go of it.
 */
namespace Nemor;

// What leaving the layer lets go of: requests in flight first, then every modal it holds.
public abstract partial class FooterMenuTopState<P>
{
    private void AbortRequests()
    {
        ServerUtils.SafeAbort(ref playerEditRequest);
        ServerUtils.SafeAbort(ref vekFavoriteRequest);
        ServerUtils.SafeAbort(ref gearFavoriteRequest);
        ServerUtils.SafeAbort(ref emblemRequest);
        ServerUtils.SafeAbort(ref emblemEditRequest);
        ServerUtils.SafeAbort(ref titleRequest);
        ServerUtils.SafeAbort(ref titleEditRequest);
        ServerUtils.SafeAbort(ref homeCountGetRequest);
    }

    /// <summary>Every modal the layer holds, the see-through cover first and the age group last.</summary>
    private void ReleaseViews()
    {
        // Store takes the cover down only for an answer that arrived, so the cover of a request
        // cut short comes down here.
        ReleaseSeeThroughLoading();
        UIUtils.DestroyUIView(ref modalProfileUIView);
        UIUtils.DestroyUIView(ref modalPlayerNameUIView);
        UIUtils.DestroyUIView(ref modalCommentUIView);
        UIUtils.DestroyUIView(ref modalVekDetailUIView);
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        UIUtils.DestroyUIView(ref modalGearDetailUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalTakeOverIssueUIView);
        UIUtils.DestroyUIView(ref modalTakeOverPasswordUIView);
        UIUtils.DestroyUIView(ref modalTakeOverCompletedUIView);
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        UIUtils.DestroyUIView(ref modalWebViewNewsUIView);
        // Destroying a picker directly bypasses its close method, so list settings are not saved
        // and badges are not marked as read.
        UIUtils.DestroyUIView(ref modalPlayerEmblemUIView);
        UIUtils.DestroyUIView(ref modalPlayerTitleUIView);
        UIUtils.DestroyUIView(ref modalConfigUIView);
        UIUtils.DestroyUIView(ref modalMenuOtherUIView);
        UIUtils.DestroyUIView(ref modalStaffUIView);
        UIUtils.DestroyUIView(ref modalAgeCategoryRegisterUIView);
        UIUtils.DestroyUIView(ref modalAgeCategoryRegisterConfirmUIView);
        UIUtils.DestroyUIView(ref modalAgeCategoryUIView);
        ReleaseClosing();
    }
}
