using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Desktop.Startup;
using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Views;

/// <summary>
/// Every view template of the content, and the kit's catalogue, opened from the built bundles with sample data:
/// each view is added on the default canvas, brought in, pictured and taken out again. The list of views is read
/// from the content folder, so a template added later is opened too; one that fails to load, to come in or to go
/// out fails the scenario.
/// </summary>
public sealed class ViewsScenario : Scenario
{
    private const int TransferBudget = 6000;

    // Transitions are under a second; the budget leaves room for pictures loaded by name.
    private const int TransitionBudget = 240;

    // Frames after the transition for pictures loaded by name and tweens that settle.
    private const int SettleFrames = 45;

    // The longest staged page runs about four seconds.
    private const int StagingBudget = 600;

    public const string ViewFolder = "UIView";
    public const string CatalogPath = "DevTools/KitCatalog/KitCatalog";

    public override string Name => "views";

    public override string Description => "opens the kit and every view template with sample data, in and out";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var output = await Scenarios.Boot.BootSteps.Content(context);
        using var server = new LoopbackFileServer(Path.Combine(output, "server"));
        var cluster = Install(output, server.baseUrl);
        await Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate());
        await Open(context, cluster, 1, new LocalDownloadManifestKeyFactory().CreateManifestKey());
        await LoadModelTables(context);
        // Taps reach the views through the scene's one input system, as in the game.
        new SceneObject(nameof(UIInput)).AddComponent<UIInput>();

        var catalog = await Load(context, CatalogPath);
        var board = EngineObject.Instantiate(
            catalog.asset,
            UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName).transform,
            false
        );
        // The catalogue has no view to choose its frames: each icon shows the frame its template names.
        foreach (var frame in board.GetComponentsInChildren<XIUIFrame>(true))
            frame.Num = frame.num;
        await context.Frames(SettleFrames);
        await context.Checkpoint("kit");
        EngineObject.Destroy(board);
        await context.Frames(1);

        foreach (var name in ViewNames())
            await Show(context, name);
        await AnswerByPointer(context);
        await HudOverScene.Show(context, path => Load(context, path));
    }

    // The kit's buttons take a real tap: the generic dialog's OK, found on screen and clicked, gives its answer once
    // and turns the dialog's touch off.
    private static async Task AnswerByPointer(ScenarioContext context)
    {
        var loader = await Load(context, $"{ViewFolder}/ModalGenericUIView/ModalGenericUIView");
        ModalGenericUIView.original = loader.asset.GetComponent<ModalGenericUIView>();
        var handle = ModalGenericUIView.AddView();
        var view = handle.view;
        var answers = 0;
        view.viewModel.modalType = Nemor.ViewModel.ModalGeneric.ModalType.OK_CANCEL;
        view.viewModel.textMain = "灯火石を使いますか？";
        view.viewModel.actOk = () => answers++;
        view.viewModel.actCancel = () => { };
        view.Initialize();
        view.ContaintsIn();
        await context.Frames(2);
        await context.Click(Center(view, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Click(Center(view, "Contents/Modal/Buttons/OkCancel/Ok"));
        ScenarioContext.Assert(answers == 1, $"a tap on OK answers once and turns touch off ({answers} answers)");
        await EscapeClosesTheTopDialog(context, handle);
        handle.Destroy();
        ModalGenericUIView.original = null;
        loader.Unload();
        await context.Frames(1);
    }

    // Two dialogs of one priority: the newer is on top, and Escape, through the back-key stack, closes that one only.
    private static async Task EscapeClosesTheTopDialog(
        ScenarioContext context,
        UIView.Handler<ModalGenericUIView> under
    )
    {
        var over = ModalGenericUIView.AddView();
        var closed = new List<string>();
        over.view.viewModel.modalType = Nemor.ViewModel.ModalGeneric.ModalType.YES_NO;
        over.view.viewModel.textHeader = "出発の確認";
        over.view.viewModel.textMain = "夜の森へ出発しますか？";
        over.view.viewModel.actCancel = () => closed.Add("over");
        over.view.Initialize();
        over.view.ContaintsIn();
        AndroidBackKey.PushAction(() => closed.Add("under"));
        AndroidBackKey.PushAction(() => over.view.OnClickCancel());
        await context.Frames(2);
        await context.Checkpoint("two-dialogs");
        Input.injector.KeyChanged(Key.Escape, true);
        await context.Frames(1);
        AndroidBackKey.Execute();
        Input.injector.KeyChanged(Key.Escape, false);
        await context.Frames(1);
        ScenarioContext.Assert(
            closed.Count == 1 && closed[0] == "over",
            $"Escape answers the top dialog only ({string.Join(", ", closed)})"
        );
        ScenarioContext.Assert(
            over.view.transform.GetSiblingIndex() > under.view.transform.GetSiblingIndex(),
            "the newer dialog of the same priority is drawn on top"
        );
        AndroidBackKey.Clear();
        over.Destroy();
    }

    internal static Vector2 Center(UIView view, string path)
    {
        var rect = (RectTransform)view.sceneObject.transform.Find(path)!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var world = (corners[0] + corners[2]) * 0.5f;
        var screen = RectMath.WorldToScreenPoint(view.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }

    /// <summary>The view folders of the content, in name order.</summary>
    public static IEnumerable<string> ViewNames() =>
        Directory
            .GetDirectories(Path.Combine(Path.GetFullPath("content"), ViewFolder))
            .Select(Path.GetFileName)
            .Where(name => File.Exists(Path.Combine("content", ViewFolder, name!, name + ".yaml")))
            .Order(StringComparer.Ordinal)!;

    private static async Task Show(ScenarioContext context, string name)
    {
        var loader = await Load(context, $"{ViewFolder}/{name}/{name}");
        var original = loader.asset.GetComponent<UIView>();
        if (original is null)
        {
            await ShowPlain(context, name, loader.asset);
            loader.Unload();
            return;
        }
        var handle = ViewSamples.Add(original!);
        var view = ViewSamples.ViewOf(handle);
        ViewSamples.Fill(view);
        if (view is MissionToastUIView toast)
        {
            // A toast's entrance is its whole stay, and it leaves by itself: it is pictured while it stays.
            toast.Initialize();
            toast.ContaintsIn();
            await context.Frames(SettleFrames);
            await context.Checkpoint(name);
            var left = false;
            toast.viewModel.actOnFinished = () => left = true;
            await context.Until(() => left, $"the toast {name} to leave by itself", TransitionBudget);
        }
        else if (view is IUIViewController controller)
        {
            var came = false;
            controller.Initialize();
            ViewSamples.In(view, controller, () => came = true);
            await context.Until(
                () => came || ViewSamples.CameInWithoutCallback(view),
                $"the view {name} to come in",
                TransitionBudget
            );
            ViewSamples.Staged(view);
            await context.Frames(SettleFrames);
            await context.Checkpoint(name);
            var gone = false;
            controller.ContaintsOut(() => gone = true);
            await context.Until(() => gone, $"the view {name} to go out", TransitionBudget);
        }
        else
        {
            await context.Frames(SettleFrames);
            await context.Checkpoint(name);
        }
        handle.Destroy();
        loader.Unload();
        await context.Frames(1);
    }

    // A template without a view class (a notice built from the kit alone) is placed as it is; a kit modal in it
    // plays its standard entrance.
    private static async Task ShowPlain(ScenarioContext context, string name, SceneObject template)
    {
        var canvas = UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName);
        var shown = EngineObject.Instantiate(template, canvas.transform, false);
        var came = true;
        if (shown.GetComponent<Modal>() is { } modal)
        {
            came = false;
            modal.ShowModalAnimation(() => came = true);
        }
        await context.Until(() => came, $"the template {name} to come in", TransitionBudget);
        await context.Until(() => StagingEnded(shown), $"the staged page {name} to play to its end", StagingBudget);
        await context.Frames(SettleFrames);
        await context.Checkpoint(name);
        EngineObject.Destroy(shown);
        await context.Frames(1);
    }

    // A staged result page plays by itself on its clips' key events; it is pictured once it has played through.
    private static bool StagingEnded(SceneObject shown) =>
        shown
            .GetComponentsInChildren<Corvel.Tessaly.Animation.UI.Result1AnimationManager>()
            .All(page => page.sequenceEnded)
        && shown
            .GetComponentsInChildren<Corvel.Tessaly.Animation.UI.Result2AnimationManager>()
            .All(page => page.sequenceEnded);

    // The 3D previews build characters with their weapons from the model tables, which the out-game warm-up loads.
    internal static async Task LoadModelTables(ScenarioContext context)
    {
        var loaded = false;
        Exception failure = null;
        var join = new global::SynchronizingObject(() => loaded = true);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterModel.GetRootAsMasterModel, join, error => failure = error);
        Nemor.MasterUtils.LoadMaster(Nemor.MasterWeaponModel.GetRootAsMasterWeaponModel, join, error =>
            failure = error
        );
        join.Start();
        await context.Until(() => loaded || failure is not null, "the model tables to load", TransferBudget);
        ScenarioContext.Assert(failure is null, $"the model tables load: {failure}");
    }

    internal static RepositoryCluster Install(string output, string contentHost)
    {
        GameStartup.UseContent(output);
        GameStartup.RegisterComponents();
        var settings = RepositoryClusterReader.Load(RepositoryCluster.ResourceName);
        // A busy machine may hold a loopback transfer for a second or more; only a real stall should abort it.
        settings.forceTimeoutInterval = 10;
        var host = new ServerDomain { url = contentHost };
        var download = settings.repositoryCollection[1];
        ((BinaryManifestObjectInstantiator)download.manifestObjectInstantiator).manifestUri.domain = host;
        download.bundleObjectInstantiator.bundleUri.domain = host;
        return RepositoryCluster.Use(settings);
    }

    internal static async Task Open(
        ScenarioContext context,
        RepositoryCluster cluster,
        int index,
        IManifestKey key,
        int budgetFrames = TransferBudget
    )
    {
        var opened = false;
        Exception failure = null;
        cluster.LoadAsync(index, Application.platform, key, _ => opened = true, error => failure = error);
        await context.Until(() => opened || failure is not null, $"repository {index} to open", budgetFrames);
        ScenarioContext.Assert(failure is null, $"repository {index} opens: {failure}");
    }

    internal static async Task<PrimitiveAssetLoader<SceneObject>> Load(ScenarioContext context, string path)
    {
        var loader = PrimitiveAssetLoader<SceneObject>.Instantiate(path, true);
        SceneObject loaded = null;
        Exception failure = null;
        loader.Load(done => loaded = done.asset, error => failure = error);
        await context.Until(() => loaded is not null || failure is not null, $"{path} to load", TransferBudget);
        ScenarioContext.Assert(failure is null, $"{path} loads: {failure}");
        return loader;
    }
}
