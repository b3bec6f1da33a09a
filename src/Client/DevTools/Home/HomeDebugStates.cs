/*
 * Runs the home's developer area as a nested state machine. Entering it creates five view loaders,
 * which pass to the warm-up state together with two callbacks. Once the views and tables are
 * loaded, the warm-up adds the views, reports their handles back through the callbacks and opens
 * the menu state. The machine keeps both loaders and handles, so its exit can dispose of them
 * whichever state is current. Each state works from the parameter it was entered with, and each
 * next parameter is built from that one before the state is left.
 */
using Engine;

namespace Nemor;

/// <summary>The home's developer area in the home body: it holds its machine, whose exit takes every view with it.</summary>
public partial class HomeDebugState
{
    /// <summary>
    /// The stored parameter is what ToStateMachineTransition reads, so the transition has to be
    /// built between this call and OnStateExit, which clears it.
    /// </summary>
    public override void OnStateEnter(HomeDebugStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The home-top transition travels along so that the menu's back button can use it later.
        /// The five empty slots are, in order, top, quest, player status, multi and sound, the
        /// order in which the warm-up fills them.
        /// </summary>
        public override HomeDebugStateMachineParameter OnTransite(HomeDebugState from) =>
            // The views are loaded by the area's warm-up, so they are handed on empty here.
            new(from.parameter, from.HomeTopStateTransition, null, null, null, null, null);
    }
}

/// <summary>The developer area's machine: the five views' loaders and handles live as long as it runs.</summary>
public partial class HomeDebugStateMachine
{
    /// <summary>
    /// Each loader is paired with the handle of the view made from its asset. Loaders exist from
    /// the machine's entry, but a handle stays null until the warm-up reports it, so an exit during
    /// loading disposes of a loader with a null handle.
    /// </summary>
    public UIAssetLoader<HomeDebugUIView> HomeDebugUIViewLoader;
    public UIView.Handler<HomeDebugUIView> HomeDebugUIViewHandler;
    public UIAssetLoader<HomeDebugQuestUIView> HomeDebugQuestUIViewLoader;
    public UIView.Handler<HomeDebugQuestUIView> HomeDebugQuestUIViewHandler;
    public UIAssetLoader<HomeDebugPlayerStatusUIView> HomeDebugPlayerStatusUIViewLoader;
    public UIView.Handler<HomeDebugPlayerStatusUIView> HomeDebugPlayerStatusUIViewHandler;
    public UIAssetLoader<HomeDebugMultiUIView> HomeDebugMultiUIViewLoader;
    public UIView.Handler<HomeDebugMultiUIView> HomeDebugMultiUIViewHandler;
    public UIAssetLoader<HomeDebugSoundUIView> HomeDebugSoundUIViewLoader;
    public UIView.Handler<HomeDebugSoundUIView> HomeDebugSoundUIViewHanhler;

    public override void OnStateMachineEnter(HomeDebugStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // The loaders are only created here; the warm-up starts them. They must exist before
        // ToStateTransition copies them into the warm-up's parameter.
        HomeDebugUIViewLoader = UIAssetLoader<HomeDebugUIView>.Instantiate();
        HomeDebugQuestUIViewLoader = UIAssetLoader<HomeDebugQuestUIView>.Instantiate();
        HomeDebugPlayerStatusUIViewLoader = UIAssetLoader<HomeDebugPlayerStatusUIView>.Instantiate();
        HomeDebugMultiUIViewLoader = UIAssetLoader<HomeDebugMultiUIView>.Instantiate();
        HomeDebugSoundUIViewLoader = UIAssetLoader<HomeDebugSoundUIView>.Instantiate();
    }

    /// <summary>
    /// Reached only as a callback from the warm-up's OnLoaded, which passes the handles by position
    /// in this order.
    /// </summary>
    public void OnUIViewLoaded(
        UIView.Handler<HomeDebugUIView> top,
        UIView.Handler<HomeDebugQuestUIView> quest,
        UIView.Handler<HomeDebugPlayerStatusUIView> playerStatus,
        UIView.Handler<HomeDebugMultiUIView> multi
    )
    {
        HomeDebugUIViewHandler = top;
        HomeDebugQuestUIViewHandler = quest;
        HomeDebugPlayerStatusUIViewHandler = playerStatus;
        HomeDebugMultiUIViewHandler = multi;
    }

    public void OnUIViewLoaded2(UIView.Handler<HomeDebugSoundUIView> sound) => HomeDebugSoundUIViewHanhler = sound;

    public override void OnStateMachineExit()
    {
        // Both fields go by ref, so the helper can overwrite them as well as release what they
        // hold. A view added to this area needs its own line here, or nothing in this exit would
        // dispose of it.
        UIUtils.DisposeUIAsset(ref HomeDebugUIViewLoader, ref HomeDebugUIViewHandler);
        UIUtils.DisposeUIAsset(ref HomeDebugQuestUIViewLoader, ref HomeDebugQuestUIViewHandler);
        UIUtils.DisposeUIAsset(ref HomeDebugPlayerStatusUIViewLoader, ref HomeDebugPlayerStatusUIViewHandler);
        UIUtils.DisposeUIAsset(ref HomeDebugMultiUIViewLoader, ref HomeDebugMultiUIViewHandler);
        UIUtils.DisposeUIAsset(ref HomeDebugSoundUIViewLoader, ref HomeDebugSoundUIViewHanhler);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// The last two arguments are methods bound to this machine, so the warm-up stores its
        /// handles in this very instance without holding a reference to the machine itself.
        /// </summary>
        public override HomeDebugWarmupStateParameter OnTransite(HomeDebugStateMachine from) =>
            new(
                from.parameter,
                from.HomeDebugUIViewLoader,
                from.HomeDebugQuestUIViewLoader,
                from.HomeDebugPlayerStatusUIViewLoader,
                from.HomeDebugMultiUIViewLoader,
                from.HomeDebugSoundUIViewLoader,
                from.OnUIViewLoaded,
                from.OnUIViewLoaded2
            );
    }
}

/// <summary>Loads the five views and the nine tables the tools read, adds the views hidden, then opens the menu.</summary>
public partial class HomeDebugWarmupState
{
    bool failed;
    Action<Exception> toFatalError;

    public override void OnStateEnter(HomeDebugWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        // Cleared on each entry, and before the first load starts, so that a failure from an
        // earlier visit does not silence a new one.
        failed = false;
        var join = new SynchronizingObject(OnLoaded);
        // Must be set before any load begins, because OnError calls it and a load may fail at
        // once.
        toFatalError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        Load(join, parameter.HomeDebugUIViewAssetLoader);
        Load(join, parameter.HomeDebugQuestUIViewAssetLoader);
        Load(join, parameter.HomeDebugPlayerStatusUIViewAssetLoader);
        Load(join, parameter.HomeDebugMultiUIViewAssetLoader);
        Load(join, parameter.HomeDebugSoundUIViewAssetLoader);
        // The tables share the join and the error handler with the views, so the menu opens only
        // after both kinds have arrived.
        MasterUtils.LoadMaster(MasterCharacterExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterModelExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(VEKExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterGearExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterItemExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterQuestExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterQuestChapterExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterQuestLevelExtension.Converter, join, OnError);
        MasterUtils.LoadMaster(MasterCharacterLevelExtension.Converter, join, OnError);
        // Started last, when every view and table load has been given to the join, so it cannot
        // complete on a partial set.
        join.Start();
    }

    public override void OnStateExit() { }

    /// <summary>
    /// The loader itself is the join's token: added before loading starts and removed on success
    /// only. A failed load leaves its token in place, which keeps OnLoaded from running after an
    /// error.
    /// </summary>
    void Load<T>(SynchronizingObject join, UIAssetLoader<T> loader)
        where T : UIView
    {
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), OnError);
    }

    // One failure handler is shared by every load, and each failed load calls it. The first call already leaves
    // the warm-up for the fatal-error state; a second call would fire that edge again from a state no longer
    // current (this state keeps its parameter past its exit), so only the first is taken.
    void OnError(Exception error)
    {
        if (failed)
            return;
        // Set before the handler runs, so an error raised while the transition is under way
        // already finds it set.
        failed = true;
        toFatalError(error);
    }

    void OnLoaded()
    {
        // Each view is hidden straight after it is added, before the next one, so none is left
        // showing over the home. The quest and sound views are hidden by other means than Hide,
        // which matters to whoever shows them again.
        var top = UIView.AddView(parameter.HomeDebugUIViewAssetLoader.asset, UIViewPriority.Overlay);
        top.view.Hide();
        var quest = UIView.AddView(parameter.HomeDebugQuestUIViewAssetLoader.asset, UIViewPriority.Overlay);
        quest.view.SetVisible(false);
        var status = UIView.AddView(parameter.HomeDebugPlayerStatusUIViewAssetLoader.asset, UIViewPriority.Overlay);
        status.view.Hide();
        var multi = UIView.AddView(parameter.HomeDebugMultiUIViewAssetLoader.asset, UIViewPriority.Overlay);
        multi.view.Hide();
        var sound = UIView.AddView(parameter.HomeDebugSoundUIViewAssetLoader.asset, UIViewPriority.Overlay);
        sound.view.sceneObject.SetActive(false);
        // The machine receives the handles before the transition below, so it can dispose of the
        // views however soon the menu is left.
        parameter.UIViewSetter2(sound);
        parameter.UIViewSetter(top, quest, status, multi);
        // A fresh machine parameter carries the filled handles to the menu; the one the machine
        // was entered with still has its empty slots.
        var machine = new HomeDebugStateMachineParameter(
            parameter,
            parameter.HomeTopStateTransition,
            top,
            quest,
            status,
            multi,
            sound
        );
        HomeDebugTopStateTransition.Transite(new HomeDebugTopStateParameter(machine));
    }
}

/// <summary>The developer menu at home: the four tools, back to the home, and the home background open now.</summary>
public partial class HomeDebugTopState
{
    HomeDebugUIView View => parameter?.HomeDebugUIViewHandler?.view;

    public override void OnStateExit()
    {
        // The first test covers a missing parameter or handle, the second a view object the engine
        // has already destroyed; in both cases there is nothing to unhook.
        if (View is { } view && view)
        {
            view.RemoveQuestButtonListener(OnQuestButtonClick);
            view.RemovePlayerStatusButtonListener(OnPlayerStatusButtonClick);
            view.RemoveMultiButtonListener(OnMultiButtonClick);
            view.RemoveBackButtonListener(OnBackButtonClick);
            view.RemoveSoundButtonListener(OnSoundButtonClick);
            view.RemoveEffectButtonListener(OnEffectButtonClick);
            view.ChangeModelButton.onClick.RemoveListener(OnChangeModel);
            view.Hide();
        }
        // Cleared after the unhooking, because View reads the parameter.
        parameter = null;
    }

    public override void OnStateEnter(HomeDebugTopStateParameter parameter)
    {
        this.parameter = parameter;
        var view = View;
        // Without a live view the state is entered with no listeners and no filled fields.
        if (view is null || !view)
            return;
        view.SetSoundButtonActive(false);
        // Every listener added here needs its removal in OnStateExit, since the view outlives this
        // state: one left behind would fire twice after the next entry.
        view.AddQuestButtonListener(OnQuestButtonClick);
        view.AddPlayerStatusButtonListener(OnPlayerStatusButtonClick);
        view.AddMultiButtonListener(OnMultiButtonClick);
        view.AddBackButtonListener(OnBackButtonClick);
        view.AddSoundButtonListener(OnSoundButtonClick);
        view.ChangeModelButton.onClick.AddListener(OnChangeModel);
        view.AddEffectButtonListener(OnEffectButtonClick);
        view.Show();
        // Read from the cache, as the warm-up does not load this table. If it is absent or has no
        // open row, the three fields keep the text they had.
        var backgrounds = MasterAssetLoader<MasterHomeBackground>
            .GetInstanceFromCache(MasterHomeBackgroundExtension.Converter)
            .asset;
        if (backgrounds?.FindOpening() is { } open)
        {
            // A column the row leaves empty reads as none; its field is then blank.
            view.HomeModelField.text = open.StageMap ?? "";
            view.CaravanModelField.text = open.Caravan ?? "";
            view.HomeLocatorField.text = open.Locator ?? "";
        }
    }

    /// <summary>
    /// The new parameter is built before Transite runs, so it still sees this state's parameter,
    /// which the exit then clears.
    /// </summary>
    public void OnQuestButtonClick() =>
        HomeDebugQuestStateTransition.Transite(new HomeDebugQuestStateParameter(parameter));

    public void OnPlayerStatusButtonClick() =>
        HomeDebugPlayerStatusStateTransition.Transite(new HomeDebugPlayerStatusStateParameter(parameter));

    public void OnMultiButtonClick() =>
        HomeDebugMultiStateTransition.Transite(new HomeDebugMultiStateParameter(parameter));

    public void OnSoundButtonClick() =>
        HomeDebugSoundStateTransition.Transite(new HomeDebugSoundStateParameter(parameter));

    public void OnBackButtonClick() =>
        parameter.HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter, false));

    // What changing the home model from the three fields should do is not settled.
    public void OnChangeModel() { }

    public void OnEffectButtonClick() => DebugEffectStateTransition.Transite(new DebugEffectStateParameter(parameter));
}
