/*
 * Creates the loaders for the title's views and music on entry, passes them to the inner title
 * machine and unloads them on exit. Nothing is loaded here: ToStateMachineTransition copies the
 * loader references into the machine's parameter, and the warm-up state calls Load on them from
 * there. The order is therefore entry, transition into the machine, use by the inner states, then
 * exit. Ownership stays with this state.
 */
using Engine;

namespace Nemor;

/// <summary>
/// The title's outer state: it owns the loaders of every title view and of the title music, and hands them to the
/// title machine with the ways out of the title.
/// </summary>
public partial class TitleState
{
    public const string TitleMenuViewPath = "UIView/TitleUIView/TitleUIView";
    public const string ModalServiceEndViewPath = "UIView/ModalServiceEndUIView/ModalServiceEndUIView";
    public const string ModalAgreementViewPath = "UIView/ModalAgreementUIView/ModalAgreementUIView";
    public const string ModalSupportViewPath = "UIView/ModalSupportUIView/ModalSupportUIView";
    public const string ModalDownloadViewPath = "UIView/ModalDownloadUIView/ModalDownloadUIView";
    public const string ModalTakeOverViewPath = "UIView/ModalTakeOverUIView/ModalTakeOverUIView";
    public const string ModalTakeOverConfirmViewPath = "UIView/ModalTakeOverConfirmUIView/ModalTakeOverConfirmUIView";
    public const string ModalTakeOverConfirmFinalViewPath =
        "UIView/ModalTakeOverConfirmFinalUIView/ModalTakeOverConfirmFinalUIView";
    public const string ModalWebViewViewPath = "UIView/ModalWebViewUIView/ModalWebViewUIView";
    /// <summary>
    /// Taken from the download progress state, which puts the same path in its error message when
    /// the loaded asset holds no view, so the two cannot drift apart.
    /// </summary>
    public const string DownloadStatusViewPath = TitleSupportMenuDownloadProgressState.DownloadStatusViewPath;
    public const string TitleMusicName = "bgm0001";

    /// <summary>
    /// A new view loader must also be created in OnStateEnter, listed in ViewLoaders, cleared in
    /// OnStateExit and copied in OnTransite, and the warm-up's own list needs it too. A loader left
    /// out of the copy is null in the warm-up, which skips it without an error.
    /// </summary>
    public PrimitiveAssetLoader<SceneObject> titleMenuUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalSupportUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalDownloadUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> downloadStatusUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalTakeOverUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalTakeOverConfirmUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalTakeOverConfirmFinalUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalWebViewUIViewUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalAgreementUIAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalServiceEndUIAssetLoader;
    public SoundEntryAssetLoader bgmLoader;
    /// <summary>
    /// Null after entry until something sets it, which is why the exit unloads it with a null check
    /// but bgmLoader without one.
    /// </summary>
    public SoundBankAssetLoader voiceTitleBankAssetLoader;

    public override void OnStateEnter(TitleStateParameter parameter)
    {
        this.parameter = parameter;
        titleMenuUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(TitleMenuViewPath, true);
        modalSupportUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalSupportViewPath, true);
        modalDownloadUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalDownloadViewPath, true);
        downloadStatusUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(DownloadStatusViewPath, true);
        modalTakeOverUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalTakeOverViewPath, true);
        modalTakeOverConfirmUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(
            ModalTakeOverConfirmViewPath,
            true
        );
        modalTakeOverConfirmFinalUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(
            ModalTakeOverConfirmFinalViewPath,
            true
        );
        modalWebViewUIViewUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalWebViewViewPath, true);
        modalAgreementUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalAgreementViewPath, true);
        modalServiceEndUIAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ModalServiceEndViewPath, true);
        // The warm-up has to load this before the title is shown, because TitleTopState plays
        // bgmLoader.asset at once without checking for null.
        bgmLoader = SoundEntryAssetLoader.Instantiate(SoundEntryType.BGM, TitleMusicName);
        voiceTitleBankAssetLoader = null;
        // The back key is turned on here, but its action comes from the inner states:
        // TitleWaitActionState sets actReturn on entry and puts it back to null on exit.
        AndroidBackKey.enabled = true;
        AndroidBackKey.Clear();
        // A developer's aid: records which repository each bundle comes from, and reports a tutorial bundle missing
        // from the built-ins.
        if (NemorDebugState.enabledPickupDownloadAsset)
            AssetPickup.Instance.Initialize();
    }

    public override void OnStateExit()
    {
        // ViewLoaders reads the fields at the moment of the call, so this loop must run before
        // they are cleared below; afterwards the array would hold ten nulls and the first Unload
        // would throw. For the same reason an exit needs an entry before it.
        foreach (var loader in ViewLoaders())
            loader.Unload();
        bgmLoader.Unload();
        voiceTitleBankAssetLoader?.Unload();
        titleMenuUIAssetLoader = modalSupportUIAssetLoader = modalDownloadUIAssetLoader = null;
        downloadStatusUIAssetLoader = modalTakeOverUIAssetLoader = modalTakeOverConfirmUIAssetLoader = null;
        modalTakeOverConfirmFinalUIAssetLoader = modalWebViewUIViewUIAssetLoader = modalAgreementUIAssetLoader = null;
        modalServiceEndUIAssetLoader = null;
        bgmLoader = null;
        voiceTitleBankAssetLoader = null;
        parameter = null;
    }

    /// <summary>The ten view loaders in the order the warm-up loads them.</summary>
    public PrimitiveAssetLoader<SceneObject>[] ViewLoaders() =>
        [
            titleMenuUIAssetLoader,
            modalSupportUIAssetLoader,
            modalDownloadUIAssetLoader,
            downloadStatusUIAssetLoader,
            modalTakeOverUIAssetLoader,
            modalTakeOverConfirmUIAssetLoader,
            modalTakeOverConfirmFinalUIAssetLoader,
            modalAgreementUIAssetLoader,
            modalWebViewUIViewUIAssetLoader,
            modalServiceEndUIAssetLoader,
        ];

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Must run after OnStateEnter, since it copies the references as they are at that moment:
        /// a loader set on the state later, such as the voice bank, does not reach the machine. The
        /// title transition is passed along because TitleWaitActionState hands it to the opening
        /// movie's parameter.
        /// </summary>
        public override TitleStateMachineParameter OnTransite(TitleState from) =>
            new(
                from.parameter,
                from.TitleStateTransition,
                from.TitleOpeningMovieStateTransition,
                from.GameStateTransition
            )
            {
                titleMenuUIAssetLoader = from.titleMenuUIAssetLoader,
                modalSupportUIAssetLoader = from.modalSupportUIAssetLoader,
                modalDownloadUIAssetLoader = from.modalDownloadUIAssetLoader,
                downloadStatusUIAssetLoader = from.downloadStatusUIAssetLoader,
                modalTakeOverUIAssetLoader = from.modalTakeOverUIAssetLoader,
                modalTakeOverConfirmUIAssetLoader = from.modalTakeOverConfirmUIAssetLoader,
                modalTakeOverConfirmFinalUIAssetLoader = from.modalTakeOverConfirmFinalUIAssetLoader,
                modalWebViewUIViewUIAssetLoader = from.modalWebViewUIViewUIAssetLoader,
                modalAgreementUIAssetLoader = from.modalAgreementUIAssetLoader,
                modalServiceEndUIAssetLoader = from.modalServiceEndUIAssetLoader,
                bgmLoader = from.bgmLoader,
                voiceTitleBankAssetLoader = from.voiceTitleBankAssetLoader,
            };
    }
}
