using Engine;
using Nemor;

/// <summary>
/// Loads and shows one tips modal: the tips table, the modal's template and every page picture, then the modal a
/// short moment later; OK closes it and reports the end.
/// </summary>
public class TutorialTipsPlayer
{
    public const float POPUP_DELAY_TIME = 0.8f;
    public const string ImagePrefix = "ImgTips";
    public const string LoadSemaphoreName = "loadTips";

    public UIAssetLoader<ModalTipsUIView> modalTipsUIAssetLoader;
    public UIView.Handler<ModalTipsUIView> modalTipsUIView;
    public List<ImageLoadHandler> imageLoaderList = [];
    public bool isLoaded;
    public bool isPlaying;
    public float delay;
    public UIViewPriority viewPriority;
    public System.Action onFinish;
    public Nemor.ViewModel.ModalTips modalTipsViewModel;
    public uint masterTipsScenarioId;

    public static TutorialTipsPlayer CreateInstance(uint masterTipsScenarioId, UIViewPriority priority)
    {
        var player = new TutorialTipsPlayer();
        player.Setup(masterTipsScenarioId, priority);
        return player;
    }

    public void Setup(uint masterTipsScenarioId, UIViewPriority priority)
    {
        this.masterTipsScenarioId = masterTipsScenarioId;
        viewPriority = priority;
        modalTipsUIAssetLoader = UIAssetLoader<ModalTipsUIView>.Instantiate();
    }

    /// <summary>Joins the loading to the caller's join; failures take the caller's fatal-error route.</summary>
    public void Load<T>(
        SynchronizingObject so,
        T fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter retain
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        if (isLoaded)
            return;
        var semaphore = new SynchronizingObject.Semaphore(LoadSemaphoreName);
        so.Add(semaphore);
        var onFatal = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalErrorStateTransition, retain);
        MasterUtils.LoadMaster(
            MasterTipsScenario.GetRootAsMasterTipsScenario,
            () => LoadViewAndPictures(so, semaphore, onFatal),
            onFatal
        );
    }

    private void LoadViewAndPictures(
        SynchronizingObject outer,
        SynchronizingObject.Semaphore semaphore,
        System.Action<System.Exception> onFatal
    )
    {
        modalTipsViewModel = new Nemor.ViewModel.ModalTips();
        modalTipsViewModel.Update(masterTipsScenarioId);
        var inner = new SynchronizingObject(() =>
        {
            isLoaded = true;
            outer.Remove(semaphore);
        });
        inner.Add(modalTipsUIAssetLoader);
        foreach (var page in modalTipsViewModel.tipsList)
        {
            // A page without a picture has nothing to fetch; a handle for an empty name could only fail to load.
            if (string.IsNullOrEmpty(page.assetString))
                continue;
            var image = ImageLoadHandler.Create(ImagePrefix, ImagePrefix, page.assetString, false);
            imageLoaderList.Add(image);
            inner.Add(image);
        }
        modalTipsUIAssetLoader.Load(_ => inner.Remove(modalTipsUIAssetLoader), onFatal);
        foreach (var image in imageLoaderList)
            image.Load(_ => inner.Remove(image), onFatal);
        inner.Start();
    }

    /// <summary>Adds the modal; it comes in after the pop-up delay.</summary>
    public void Play(System.Action onFinish)
    {
        modalTipsUIView = UIView.AddView(UICanvasManager.DefaultCanvasName, modalTipsUIAssetLoader.asset, viewPriority);
        var view = modalTipsUIView.view;
        view.viewModel = modalTipsViewModel;
        view.sceneObject.SetActive(true);
        view.Initialize();
        this.onFinish = onFinish;
        delay = POPUP_DELAY_TIME;
        isPlaying = true;
    }

    public void Update(float deltaTime)
    {
        if (!isPlaying || delay <= 0f)
            return;
        delay -= deltaTime;
        if (delay > 0f)
            return;
        var view = modalTipsUIView.view;
        view.ContaintsIn();
        view.viewModel.actOk = () =>
            view.ContaintsOut(() =>
            {
                isPlaying = false;
                view.sceneObject.SetActive(false);
                onFinish();
            });
    }

    public void Destroy()
    {
        // The state may be left while the tips still load, before the modal was added.
        modalTipsUIView?.Destroy();
        modalTipsUIView = null;
        modalTipsUIAssetLoader.Unload();
        foreach (var image in imageLoaderList)
            image.Unload();
        imageLoaderList.Clear();
    }
}
