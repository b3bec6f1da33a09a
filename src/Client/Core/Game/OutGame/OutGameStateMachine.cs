/*
 * Creates one asset loader per shared view, lends them to the warm-up state and takes everything
 * back when the machine exits. OnStateMachineEnter fills the loader fields, then ToStateTransition
 * passes those same objects to OutGameWarmupState, which starts the loads and copies each finished
 * asset into the static original of its view class. OnStateMachineExit undoes both halves: it
 * clears those statics and unloads the loaders. A new shared view therefore needs a field, a
 * creation, a clearing, an unload and an argument here, plus a load and a template in the warm-up.
 */
namespace Nemor;

/// <summary>
/// The menu screens and the tutorial steps between them; it starts with the out-game warm-up. The machine owns the
/// loaders of the header, footer and status bars and of the dialogs that any menu screen may open: made on entry,
/// loaded by the warm-up, and forgotten with their templates on exit, so each visit loads them again.
/// </summary>
public partial class OutGameStateMachine
{
    /// <summary>
    /// The loaders are null outside a visit. While it lasts, the warm-up's parameter refers to the
    /// same objects, so an asset loaded there is the one unloaded here.
    /// </summary>
    public UIAssetLoader<HeaderMenuUIView> headerUIAssetLoader;
    public UIAssetLoader<FooterMenuUIView> footerUIAssetLoader;
    public UIAssetLoader<StatusBarUIView> statusBarUIAssetLoader;
    public UIAssetLoader<ModalMenuUIView> modalMenuUIAssetLoader;
    public UIAssetLoader<ModalProfileUIView> modalProfileUIViewUIAssetLoader;
    public UIAssetLoader<ModalPlayerNameUIView> modalPlayerNameUIAssetLoader;
    public UIAssetLoader<ModalCommentUIView> modalCommentUIAssetLoader;
    public UIAssetLoader<ModalVekDetailUIView> modalVekDetailUIAssetLoader;
    /// <summary>
    /// Holds a loader, not a view, despite its name; the warm-up reads it as
    /// vekDetailWholeUIAssetLoader.
    /// </summary>
    public UIAssetLoader<VekDetailWholeUIView> vekDetailWholeUIView;
    /// <summary>
    /// The warm-up's parameter spells this one modalGearDetailUIAssetLoader, so a text search for
    /// one name misses the other.
    /// </summary>
    public UIAssetLoader<ModalGearDetailUIView> modalGearDetaiUIAssetLoader;
    public UIAssetLoader<ModalTakeOverIssueUIView> modalTakeOverIssueUIAssetLoader;
    public UIAssetLoader<ModalTakeOverPasswordUIView> modalTakeOverPasswordUIAssetLoader;
    /// <summary>
    /// Also a loader rather than a view; the warm-up's parameter keeps this same name for it.
    /// </summary>
    public UIAssetLoader<ModalTakeOverCompletedUIView> modalTakeOverCompletedUIView;
    public UIAssetLoader<ModalPlayerEmblemUIView> modalPlayerEmblemUIAssetLoader;
    public UIAssetLoader<ModalPlayerTitleUIView> modalPlayerTitleUIAssetLoader;
    public UIAssetLoader<ModalConfigUIView> modalConfigUIAssetLoader;
    public UIAssetLoader<ModalMenuOtherUIView> modalMenuOtherUIAssetLoader;
    public UIAssetLoader<ModalStaffUIView> modalStaffUIAssetLoader;
    public UIAssetLoader<ModalWebViewNewsUIView> modalWebViewNewsUIAssetLoader;
    public UIAssetLoader<ModalAgeCategoryUIView> modalAgeCategoryUIAssetLoader;
    public UIAssetLoader<ModalHCShopBackgroundUIView> modalHCShopBackgroundUIAssetLoader;
    public UIAssetLoader<ModalChangeDressUIView> modalChangeDressUIAssetLoader;

    /// <summary>
    /// Must run before ToStateTransition.OnTransite, which reads the parameter and the loaders set
    /// here.
    /// </summary>
    public override void OnStateMachineEnter(OutGameStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // Instantiate only makes the loader. The load itself is started by the warm-up's
        // LoadAssets, which ties it to the join that the warm-up waits for, so asset is not to be
        // relied on before that join has finished.
        headerUIAssetLoader = UIAssetLoader<HeaderMenuUIView>.Instantiate();
        footerUIAssetLoader = UIAssetLoader<FooterMenuUIView>.Instantiate();
        statusBarUIAssetLoader = UIAssetLoader<StatusBarUIView>.Instantiate();
        modalMenuUIAssetLoader = UIAssetLoader<ModalMenuUIView>.Instantiate();
        modalProfileUIViewUIAssetLoader = UIAssetLoader<ModalProfileUIView>.Instantiate();
        modalPlayerNameUIAssetLoader = UIAssetLoader<ModalPlayerNameUIView>.Instantiate();
        modalCommentUIAssetLoader = UIAssetLoader<ModalCommentUIView>.Instantiate();
        modalVekDetailUIAssetLoader = UIAssetLoader<ModalVekDetailUIView>.Instantiate();
        vekDetailWholeUIView = UIAssetLoader<VekDetailWholeUIView>.Instantiate();
        modalGearDetaiUIAssetLoader = UIAssetLoader<ModalGearDetailUIView>.Instantiate();
        modalTakeOverIssueUIAssetLoader = UIAssetLoader<ModalTakeOverIssueUIView>.Instantiate();
        modalTakeOverPasswordUIAssetLoader = UIAssetLoader<ModalTakeOverPasswordUIView>.Instantiate();
        modalTakeOverCompletedUIView = UIAssetLoader<ModalTakeOverCompletedUIView>.Instantiate();
        modalPlayerEmblemUIAssetLoader = UIAssetLoader<ModalPlayerEmblemUIView>.Instantiate();
        modalPlayerTitleUIAssetLoader = UIAssetLoader<ModalPlayerTitleUIView>.Instantiate();
        modalConfigUIAssetLoader = UIAssetLoader<ModalConfigUIView>.Instantiate();
        modalMenuOtherUIAssetLoader = UIAssetLoader<ModalMenuOtherUIView>.Instantiate();
        modalStaffUIAssetLoader = UIAssetLoader<ModalStaffUIView>.Instantiate();
        modalWebViewNewsUIAssetLoader = UIAssetLoader<ModalWebViewNewsUIView>.Instantiate();
        modalAgeCategoryUIAssetLoader = UIAssetLoader<ModalAgeCategoryUIView>.Instantiate();
        modalHCShopBackgroundUIAssetLoader = UIAssetLoader<ModalHCShopBackgroundUIView>.Instantiate();
        modalChangeDressUIAssetLoader = UIAssetLoader<ModalChangeDressUIView>.Instantiate();
    }

    /// <summary>
    /// Works from the screen inwards: first the views that may still be showing, then the static
    /// templates, then the loaders that own the assets behind them.
    /// </summary>
    public override void OnStateMachineExit()
    {
        // The header is destroyed outright, while the footer and the status bar below are only
        // switched off.
        HeaderMenuUIView.Destroy();
        FooterMenuUIView.SetActive(false);
        StatusBarUIView.SetActive(false);
        // The originals are static and would outlive this machine. Clearing them before the
        // unloads means no view class still points at an asset whose loader has been unloaded; the
        // next warm-up sets them again in SetTemplates.
        StatusBarUIView.original = null;
        HeaderMenuUIView.original = null;
        FooterMenuUIView.original = null;
        // Of the dialogs, the menu is the one destroyed here by its class; for the others this
        // method drops just the template and the loader.
        ModalMenuUIView.Destroy();
        ModalMenuUIView.original = null;
        ModalProfileUIView.original = null;
        ModalPlayerNameUIView.original = null;
        ModalCommentUIView.original = null;
        ModalVekDetailUIView.original = null;
        VekDetailWholeUIView.original = null;
        ModalGearDetailUIView.original = null;
        ModalTakeOverIssueUIView.original = null;
        ModalTakeOverPasswordUIView.original = null;
        ModalTakeOverCompletedUIView.original = null;
        ModalPlayerEmblemUIView.original = null;
        ModalPlayerTitleUIView.original = null;
        ModalConfigUIView.original = null;
        ModalMenuOtherUIView.original = null;
        ModalStaffUIView.original = null;
        ModalWebViewNewsUIView.original = null;
        ModalAgeCategoryUIView.original = null;
        ModalHCShopBackgroundUIView.original = null;
        ModalChangeDressUIView.original = null;
        // Passing the field by ref lets the helper change the field itself and not only the loader
        // it refers to. Each loader made in OnStateMachineEnter has its unload in this list, and
        // one left out would keep its asset loaded after the visit.
        UIUtils.UnloadUIAsset(ref headerUIAssetLoader);
        UIUtils.UnloadUIAsset(ref footerUIAssetLoader);
        UIUtils.UnloadUIAsset(ref statusBarUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalMenuUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalProfileUIViewUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalPlayerNameUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalCommentUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalVekDetailUIAssetLoader);
        UIUtils.UnloadUIAsset(ref vekDetailWholeUIView);
        UIUtils.UnloadUIAsset(ref modalGearDetaiUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalTakeOverIssueUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalTakeOverPasswordUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalTakeOverCompletedUIView);
        UIUtils.UnloadUIAsset(ref modalPlayerEmblemUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalPlayerTitleUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalConfigUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalMenuOtherUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalStaffUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalWebViewNewsUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalAgeCategoryUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalHCShopBackgroundUIAssetLoader);
        UIUtils.UnloadUIAsset(ref modalChangeDressUIAssetLoader);
        // Cleared last; a transition built from this machine after this point would carry a null
        // parameter.
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// The arguments are positional and must follow the order of the
        /// OutGameWarmupStateParameter constructor, since several names differ between the two
        /// sides. The loaders are handed over by reference and stay the machine's to unload: the
        /// warm-up's own exit drops its parameter without unloading them.
        /// </summary>
        public override OutGameWarmupStateParameter OnTransite(OutGameStateMachine from) =>
            new(
                from.parameter,
                from.headerUIAssetLoader,
                from.footerUIAssetLoader,
                from.statusBarUIAssetLoader,
                from.modalMenuUIAssetLoader,
                from.modalProfileUIViewUIAssetLoader,
                from.modalPlayerNameUIAssetLoader,
                from.modalCommentUIAssetLoader,
                from.modalVekDetailUIAssetLoader,
                from.vekDetailWholeUIView,
                from.modalGearDetaiUIAssetLoader,
                from.modalTakeOverIssueUIAssetLoader,
                from.modalTakeOverPasswordUIAssetLoader,
                from.modalTakeOverCompletedUIView,
                from.modalPlayerEmblemUIAssetLoader,
                from.modalPlayerTitleUIAssetLoader,
                from.modalConfigUIAssetLoader,
                from.modalMenuOtherUIAssetLoader,
                from.modalStaffUIAssetLoader,
                from.modalWebViewNewsUIAssetLoader,
                from.modalAgeCategoryUIAssetLoader,
                from.modalHCShopBackgroundUIAssetLoader,
                from.modalChangeDressUIAssetLoader
            );
    }
}
