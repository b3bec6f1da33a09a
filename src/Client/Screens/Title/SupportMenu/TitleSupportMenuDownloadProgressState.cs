/*
 * Builds the progress view from the asset that the title's warm-up loaded, gives it its portraits
 * and passes its handle to the inner machine, together with the transition back to the support
 * menu's top state. The view must exist before that machine starts, and it is destroyed on exit.
 */
using Engine;

namespace Nemor;

/// <summary>Owns the progress screen of the support menu's full download while its machine does the work.</summary>
public partial class TitleSupportMenuDownloadProgressState
{
    public const string DownloadStatusViewPath = "UIView/DownloadStatusUIView/DownloadStatusUIView";
    private const UIViewPriority Priority = (UIViewPriority)401;

    public UIView.Handler<DownloadStatusUIView> downloadStatusUIView;

    public override void OnStateEnter(TitleSupportMenuDownloadProgressStateParameter parameter)
    {
        this.parameter = parameter;
        // A missing loader, asset or component each gives null here, so all three end in the
        // exception below.
        var original = parameter.downloadStatusUIAssetLoader?.asset?.GetComponent<DownloadStatusUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{DownloadStatusViewPath} holds no download status view");
        downloadStatusUIView = UIView.AddView(original, Priority);
        downloadStatusUIView.view.viewModel = new ViewModel.DownloadStatus
        {
            characterPortraitList = DownloadPresentation.Portraits(),
        };
    }

    public override void OnStateExit()
    {
        downloadStatusUIView.Destroy();
        downloadStatusUIView = null;
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The machine borrows the handle; OnStateExit above still destroys the view.
        /// </summary>
        public override TitleSupportMenuDownloadProgressStateMachineParameter OnTransite(
            TitleSupportMenuDownloadProgressState from
        ) => new(from.parameter, from.TitleSupportMenuTopStateTransition, from.downloadStatusUIView);
    }
}
