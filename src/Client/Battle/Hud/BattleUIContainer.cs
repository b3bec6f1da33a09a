/*
 * Pairs each battle view with the loader that supplies its asset, and takes the pairs through one
 * fixed life cycle: construct, Load, AddView, Destroy, Unload. The constructor only creates
 * loaders. Load fetches their assets, and AddView turns each asset into a handle on one of three
 * canvases, so it has to wait for the success callback of Load. The tutorial and tips views are
 * optional, and a null loader field is what marks them as absent in the later steps. A new view
 * needs a loader field, a handle field, an accessor and a line in each of the five steps.
 */
using System;
using System.Collections.Generic;
using Nemor;

/// <summary>
/// Holds every view a battle shows: one asset loader and one view handle per view. The stage builder loads it,
/// adds its views to their canvases and later destroys and unloads them; the battle states reach the views only
/// through the handle accessors. A plain object: it runs nothing per frame.
/// </summary>
public partial class BattleUIContainer
{
    /// <summary>
    /// Loader fields are filled by the constructor and handed to the unload helper by ref in
    /// Unload. They outlive the views: Destroy leaves them alone, which is what lets AddView run
    /// again on the same assets.
    /// </summary>
    private UIAssetLoader<BattleUIView> battleUILoader;
    private UIAssetLoader<BattleResultUIView> battleResultLoader;
    private UIAssetLoader<BattleModalFollowUIView> battleModalFollowLoader;
    private UIAssetLoader<BattleOverlayClearRewardUIView> battleOverlayClearRewardLoader;
    private UIAssetLoader<BattleOverlayDressGetUIView> battleOverlayDressGetLoader;
    private UIAssetLoader<BattleOverlayPartyInUIView> battleOverlayPartyInLoader;
    private UIAssetLoader<BattleContinueUIView> battleContinueLoader;
    private UIAssetLoader<BattlePauseUIView> battlePauseLoader;
    private UIAssetLoader<BattleResignConfirmUIView> battleResignConfirmLoader;
    private UIAssetLoader<BattleEffectUIView> battleEffectLoader;
    private UIAssetLoader<BattleResultRankingUIView> battleResultRankingLoader;
    private UIAssetLoader<BattleEventPointUIView> battleEventPointLoader;
    private UIAssetLoader<ModalQuestEmptyUIView> modalQuestEmptyLoader;
    private UIAssetLoader<ScenarioMainUIView> scenarioMainLoader;
    private UIAssetLoader<ScenarioUIView> scenarioLoader;
    private UIAssetLoader<ScenarioStoryLogUIView> scenarioLogLoader;
    /// <summary>
    /// Stays null unless the container was built with loadTutorialUI. Load and AddView test this
    /// field rather than keeping the flag, so null here means the battle has no tutorial layer.
    /// </summary>
    private UIAssetLoader<TutorialUIView> tutorialLoader;
    private UIAssetLoader<ModalConfigUIView> modalConfigLoader;
    /// <summary>
    /// Stays null unless loadFollowTutorialUI was set. This flag is independent of loadTutorialUI,
    /// so either optional view can exist without the other.
    /// </summary>
    private UIAssetLoader<ModalTipsUIView> modalTipsLoader;
    private UIAssetLoader<ModalQuestDetailUIView> modalQuestDetailLoader;

    /// <summary>
    /// Handle fields are null until AddView assigns them. AddView overwrites them without looking
    /// at the old value, so call Destroy before adding the views a second time, or the handles to
    /// the first set are lost.
    /// </summary>
    private UIView.Handler<BattleUIView> battleUIView;
    private UIView.Handler<BattleResultUIView> battleResultUIView;
    private UIView.Handler<BattleModalFollowUIView> battleModalFollowUIView;
    private UIView.Handler<BattleOverlayClearRewardUIView> battleOverlayClearRewardUIView;
    private UIView.Handler<BattleOverlayDressGetUIView> battleOverlayDressGetUIView;
    private UIView.Handler<BattleOverlayPartyInUIView> battleOverlayPartyInUIView;
    private UIView.Handler<BattleContinueUIView> battleContinueUIView;
    private UIView.Handler<BattlePauseUIView> battlePauseUIView;
    private UIView.Handler<BattleResignConfirmUIView> battleResignConfirmUIView;
    private UIView.Handler<BattleEffectUIView> battleEffectUIView;
    private UIView.Handler<BattleResultRankingUIView> battleResultRankingUIView;
    private UIView.Handler<BattleEventPointUIView> battleEventPointUIView;
    private UIView.Handler<ModalQuestEmptyUIView> modalQuestEmptyUIView;
    private UIView.Handler<ScenarioMainUIView> scenarioMainUIView;
    private UIView.Handler<ScenarioUIView> scenarioUIView;
    private UIView.Handler<ScenarioStoryLogUIView> scenarioLogUIView;
    private UIView.Handler<TutorialUIView> tutorialUIView;
    private UIView.Handler<ModalConfigUIView> modalConfigUIView;
    private UIView.Handler<ModalTipsUIView> modalTipsUIView;
    private UIView.Handler<ModalQuestDetailUIView> modalQuestDetailUIView;

    /// <summary>
    /// Creates the loaders without fetching anything; the fetching starts in Load. With both flags
    /// false 18 loaders exist, with both true 20. The flags are not stored, so which optional views
    /// a container has is settled here for its whole life.
    /// </summary>
    public BattleUIContainer(
        bool loadTutorialUI,
        bool loadFollowTutorialUI,
        List<VoiceBankSetting> playerVoiceBankNames
    )
    {
        battleUILoader = UIAssetLoader<BattleUIView>.Instantiate();
        battleResultLoader = UIAssetLoader<BattleResultUIView>.Instantiate();
        battleModalFollowLoader = UIAssetLoader<BattleModalFollowUIView>.Instantiate();
        battleOverlayClearRewardLoader = UIAssetLoader<BattleOverlayClearRewardUIView>.Instantiate();
        battleOverlayDressGetLoader = UIAssetLoader<BattleOverlayDressGetUIView>.Instantiate();
        battleOverlayPartyInLoader = UIAssetLoader<BattleOverlayPartyInUIView>.Instantiate();
        battleContinueLoader = UIAssetLoader<BattleContinueUIView>.Instantiate();
        battlePauseLoader = UIAssetLoader<BattlePauseUIView>.Instantiate();
        battleResignConfirmLoader = UIAssetLoader<BattleResignConfirmUIView>.Instantiate();
        battleEffectLoader = UIAssetLoader<BattleEffectUIView>.Instantiate();
        battleResultRankingLoader = UIAssetLoader<BattleResultRankingUIView>.Instantiate();
        battleEventPointLoader = UIAssetLoader<BattleEventPointUIView>.Instantiate();
        modalQuestEmptyLoader = UIAssetLoader<ModalQuestEmptyUIView>.Instantiate();
        scenarioMainLoader = UIAssetLoader<ScenarioMainUIView>.Instantiate();
        scenarioLoader = UIAssetLoader<ScenarioUIView>.Instantiate();
        scenarioLogLoader = UIAssetLoader<ScenarioStoryLogUIView>.Instantiate();
        // Skipping the loader is enough to leave the tutorial out: Load then requests no asset for
        // it and AddView creates no view.
        if (loadTutorialUI)
            tutorialLoader = UIAssetLoader<TutorialUIView>.Instantiate();
        modalConfigLoader = UIAssetLoader<ModalConfigUIView>.Instantiate();
        if (loadFollowTutorialUI)
            modalTipsLoader = UIAssetLoader<ModalTipsUIView>.Instantiate();
        modalQuestDetailLoader = UIAssetLoader<ModalQuestDetailUIView>.Instantiate();
        // Only the result view's loader is given the player voice banks. The list is set here so
        // that it is already in place when Load passes this loader on. It is handed over as
        // received, with no check for null or empty.
        battleResultLoader.VoiceBankNames = playerVoiceBankNames;
    }

    /// <summary>Starts every present loader at once; <paramref name="onSuccess"/> runs once all have arrived.</summary>
    public void Load(Action onSuccess, Action<Exception> onError)
    {
        // One synchronizing object is shared by the loads of this call and carries the success
        // callback. The same onError goes to every load, and nothing here limits it to a single
        // call, so the handler should cope with several loads failing.
        var so = new SynchronizingObject(onSuccess);
        UIUtils.LoadUIAsset(so, battleUILoader, onError);
        UIUtils.LoadUIAsset(so, battleEffectLoader, onError);
        UIUtils.LoadUIAsset(so, battleResultLoader, onError);
        UIUtils.LoadUIAsset(so, battleContinueLoader, onError);
        UIUtils.LoadUIAsset(so, battlePauseLoader, onError);
        UIUtils.LoadUIAsset(so, battleResignConfirmLoader, onError);
        UIUtils.LoadUIAsset(so, scenarioLoader, onError);
        UIUtils.LoadUIAsset(so, scenarioMainLoader, onError);
        UIUtils.LoadUIAsset(so, scenarioLogLoader, onError);
        UIUtils.LoadUIAsset(so, battleModalFollowLoader, onError);
        UIUtils.LoadUIAsset(so, battleOverlayClearRewardLoader, onError);
        UIUtils.LoadUIAsset(so, battleOverlayDressGetLoader, onError);
        UIUtils.LoadUIAsset(so, battleOverlayPartyInLoader, onError);
        UIUtils.LoadUIAsset(so, battleResultRankingLoader, onError);
        UIUtils.LoadUIAsset(so, battleEventPointLoader, onError);
        UIUtils.LoadUIAsset(so, modalQuestEmptyLoader, onError);
        UIUtils.LoadUIAsset(so, modalConfigLoader, onError);
        // The optional loaders are tested first so that a null one is never handed to the load
        // helper and success does not depend on a view this battle lacks.
        if (tutorialLoader is not null)
            UIUtils.LoadUIAsset(so, tutorialLoader, onError);
        if (modalTipsLoader is not null)
            UIUtils.LoadUIAsset(so, modalTipsLoader, onError);
        UIUtils.LoadUIAsset(so, modalQuestDetailLoader, onError);
        // Has to stay last: every load above is registered with the object before it starts. Put a
        // new LoadUIAsset call above this line so that it belongs to the set that onSuccess waits
        // for.
        so.Start();
    }

    /// <summary>
    /// Reads the asset of each loader, so call it after Load has reported success. The story's main
    /// view goes to the scenario canvas and the battle effects to the effect canvas; the rest share
    /// the main canvas, where the priority argument sets their level.
    /// </summary>
    public void AddView(string mainCanvasName, string effectCanvasName, string scenarioCanvasName)
    {
        scenarioMainUIView = Add(scenarioCanvasName, scenarioMainLoader, UIViewPriority.Background);
        battleEffectUIView = Add(effectCanvasName, battleEffectLoader, UIViewPriority.Background);
        scenarioUIView = Add(mainCanvasName, scenarioLoader, UIViewPriority.Background);
        scenarioLogUIView = Add(mainCanvasName, scenarioLogLoader, UIViewPriority.Background);
        battleUIView = Add(mainCanvasName, battleUILoader, UIViewPriority.Background);
        battleResultUIView = Add(mainCanvasName, battleResultLoader, UIViewPriority.Background);
        battleContinueUIView = Add(mainCanvasName, battleContinueLoader, UIViewPriority.Overlay);
        battlePauseUIView = Add(mainCanvasName, battlePauseLoader, UIViewPriority.Overlay);
        // Uses the Modal level, while the pause and continue views use Overlay, so the
        // confirmation is kept on a different level from the pause view.
        battleResignConfirmUIView = Add(mainCanvasName, battleResignConfirmLoader, UIViewPriority.Modal);
        battleModalFollowUIView = Add(mainCanvasName, battleModalFollowLoader, UIViewPriority.Overlay);
        battleOverlayClearRewardUIView = Add(mainCanvasName, battleOverlayClearRewardLoader, UIViewPriority.Overlay);
        battleOverlayDressGetUIView = Add(mainCanvasName, battleOverlayDressGetLoader, UIViewPriority.Overlay);
        battleOverlayPartyInUIView = Add(mainCanvasName, battleOverlayPartyInLoader, UIViewPriority.Overlay);
        battleResultRankingUIView = Add(mainCanvasName, battleResultRankingLoader, UIViewPriority.Overlay);
        battleEventPointUIView = Add(mainCanvasName, battleEventPointLoader, UIViewPriority.Overlay);
        modalQuestEmptyUIView = Add(mainCanvasName, modalQuestEmptyLoader, UIViewPriority.Modal);
        modalConfigUIView = Add(mainCanvasName, modalConfigLoader, UIViewPriority.Modal);
        // The tutorial manager is asked only when a tutorial layer was loaded. The answer is read
        // once, at this moment, so a tutorial step that changes later does not move the layer to
        // another level until the views are added again.
        if (tutorialLoader is not null)
        {
            // The first battle tutorial guides the cockpit itself, so its layer sits at the cockpit's level.
            var priority = TutorialManager.instance.IsBattleTutorial1()
                ? UIViewPriority.Background
                : UIViewPriority.Overlay;
            tutorialUIView = Add(mainCanvasName, tutorialLoader, priority);
        }
        // Without the tips loader the handle keeps its null value, so code that uses
        // ModalTipsUIView must allow for null.
        if (modalTipsLoader is not null)
            modalTipsUIView = Add(mainCanvasName, modalTipsLoader, UIViewPriority.Modal);
        // Goes in at Overlay although its name says modal, as does the follow view above. The
        // quest-empty, config and tips views use Modal, so take the level from these calls and not
        // from the view's name.
        modalQuestDetailUIView = Add(mainCanvasName, modalQuestDetailLoader, UIViewPriority.Overlay);
    }

    /// <summary>
    /// Turns a loader into a view handle. A null loader gives a null handle instead of failing on
    /// loader.asset, so the result must be treated as optional. T is inferred from the loader,
    /// which ties each handle field to the view type of its own loader at compile time.
    /// </summary>
    private static UIView.Handler<T> Add<T>(string canvasName, UIAssetLoader<T> loader, UIViewPriority priority)
        where T : UIView => loader is null ? null : UIView.AddView(canvasName, loader.asset, priority);

    /// <summary>
    /// The accessors return the current field, which is null before AddView. Read them when needed
    /// instead of keeping the handle, because Destroy and a later AddView change the fields. Most
    /// share their name with their view type; this compiles because a name in a type position is
    /// looked up among types only.
    /// </summary>
    public UIView.Handler<BattleUIView> BattleUIView => battleUIView;
    public UIView.Handler<BattleResultUIView> BattleResultUIView => battleResultUIView;
    public UIView.Handler<BattleModalFollowUIView> BattleModalFollowUIView => battleModalFollowUIView;
    public UIView.Handler<BattleOverlayClearRewardUIView> BattleOverlayClearRewardUIView =>
        battleOverlayClearRewardUIView;
    public UIView.Handler<BattleOverlayDressGetUIView> BattleOverlayDressGetUIView => battleOverlayDressGetUIView;
    public UIView.Handler<BattleOverlayPartyInUIView> BattleOverlayPartyInUIView => battleOverlayPartyInUIView;
    public UIView.Handler<BattleContinueUIView> BattleContinueUIView => battleContinueUIView;
    public UIView.Handler<BattlePauseUIView> BattlePauseUIView => battlePauseUIView;
    public UIView.Handler<BattleResignConfirmUIView> BattleResignConfirmUIView => battleResignConfirmUIView;
    public UIView.Handler<BattleEffectUIView> BattleEffectUIView => battleEffectUIView;
    public UIView.Handler<BattleResultRankingUIView> BattleResultRankingUIView => battleResultRankingUIView;
    public UIView.Handler<BattleEventPointUIView> BattleEventPointUIView => battleEventPointUIView;
    public UIView.Handler<ModalQuestEmptyUIView> ModalQuestEmptyUIView => modalQuestEmptyUIView;
    public UIView.Handler<ScenarioMainUIView> ScenarioMainUIView => scenarioMainUIView;
    public UIView.Handler<ScenarioUIView> ScenarioUIView => scenarioUIView;
    public UIView.Handler<ScenarioStoryLogUIView> ScenarioLogUIView => scenarioLogUIView;
    /// <summary>
    /// Null for the whole battle when the container was built without the tutorial, so callers need
    /// a null check even after AddView.
    /// </summary>
    public UIView.Handler<TutorialUIView> TutorialUIView => tutorialUIView;
    public UIView.Handler<ModalConfigUIView> ModalConfigUIView => modalConfigUIView;
    public UIView.Handler<ModalTipsUIView> ModalTipsUIView => modalTipsUIView;
    public UIView.Handler<ModalQuestDetailUIView> ModalQuestDetailUIView => modalQuestDetailUIView;

    /// <summary>Destroys every view; the loaded assets stay, so a later <see cref="AddView"/> needs no load.</summary>
    public void Destroy()
    {
        // Each field is passed by ref so that the helper can change the field itself and not just
        // a copy of the handle.
        UIUtils.DestroyUIView(ref battleUIView);
        UIUtils.DestroyUIView(ref battleResultUIView);
        UIUtils.DestroyUIView(ref battleModalFollowUIView);
        UIUtils.DestroyUIView(ref battleOverlayClearRewardUIView);
        UIUtils.DestroyUIView(ref battleOverlayDressGetUIView);
        UIUtils.DestroyUIView(ref battleOverlayPartyInUIView);
        UIUtils.DestroyUIView(ref battleContinueUIView);
        UIUtils.DestroyUIView(ref battlePauseUIView);
        UIUtils.DestroyUIView(ref battleResignConfirmUIView);
        UIUtils.DestroyUIView(ref battleEffectUIView);
        UIUtils.DestroyUIView(ref battleResultRankingUIView);
        UIUtils.DestroyUIView(ref battleEventPointUIView);
        UIUtils.DestroyUIView(ref modalQuestEmptyUIView);
        UIUtils.DestroyUIView(ref scenarioMainUIView);
        UIUtils.DestroyUIView(ref scenarioUIView);
        UIUtils.DestroyUIView(ref scenarioLogUIView);
        // No guard here, unlike in Load and AddView: without a tutorial the helper receives a null
        // handle. The same holds for the tips view below, and for every view if AddView never ran.
        UIUtils.DestroyUIView(ref tutorialUIView);
        UIUtils.DestroyUIView(ref modalConfigUIView);
        UIUtils.DestroyUIView(ref modalTipsUIView);
        UIUtils.DestroyUIView(ref modalQuestDetailUIView);
    }

    /// <summary>
    /// Last step of the life cycle, to be called after Destroy, since the views were made from
    /// these assets. Neither Load nor AddView instantiates loaders again, so showing the battle
    /// views after this takes a new container.
    /// </summary>
    public void Unload()
    {
        UIUtils.UnloadUIAsset(ref battleUILoader);
        UIUtils.UnloadUIAsset(ref battleResultLoader);
        UIUtils.UnloadUIAsset(ref battleModalFollowLoader);
        UIUtils.UnloadUIAsset(ref battleOverlayClearRewardLoader);
        UIUtils.UnloadUIAsset(ref battleOverlayDressGetLoader);
        UIUtils.UnloadUIAsset(ref battleOverlayPartyInLoader);
        UIUtils.UnloadUIAsset(ref battleContinueLoader);
        UIUtils.UnloadUIAsset(ref battlePauseLoader);
        UIUtils.UnloadUIAsset(ref battleResignConfirmLoader);
        UIUtils.UnloadUIAsset(ref battleEffectLoader);
        UIUtils.UnloadUIAsset(ref battleResultRankingLoader);
        UIUtils.UnloadUIAsset(ref battleEventPointLoader);
        UIUtils.UnloadUIAsset(ref modalQuestEmptyLoader);
        UIUtils.UnloadUIAsset(ref scenarioMainLoader);
        UIUtils.UnloadUIAsset(ref scenarioLoader);
        UIUtils.UnloadUIAsset(ref scenarioLogLoader);
        // The optional loaders are passed without a test, so the helper receives null for a view
        // that was left out by the constructor flags.
        UIUtils.UnloadUIAsset(ref tutorialLoader);
        UIUtils.UnloadUIAsset(ref modalConfigLoader);
        UIUtils.UnloadUIAsset(ref modalTipsLoader);
        UIUtils.UnloadUIAsset(ref modalQuestDetailLoader);
    }
}
