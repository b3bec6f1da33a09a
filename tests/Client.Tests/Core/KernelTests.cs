/*
 * Runs a real kernel inside an engine host and checks its life from waking to destruction.
 * KernelScene builds the host, a scene and the kernel; the tests then advance frames and look at
 * the kernel's state tree or at the calls RecordingController wrote. Those entries carry frame
 * numbers, so the expected lists pin the frame of a call as well as its order. The engine host,
 * Kernel.I and the call list are static, so these tests must not run in parallel.
 */
using Engine;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class KernelTests
{
    private const string Recording = "Client.Tests.Core.RecordingController";

    /// <summary>
    /// The kernel finds its controller class by name, so the name has to be registered before any
    /// test creates a kernel with it.
    /// </summary>
    static KernelTests() => SceneClasses.Register(Recording, () => new RecordingController());

    /// <summary>
    /// The list is static and outlives the test instance, so entries of an earlier test would
    /// otherwise show up here.
    /// </summary>
    public KernelTests() => RecordingController.Calls.Clear();

    [Fact]
    public void AControllerIsLoadedAndStartedThenWaitsAFrameThenIsEnteredOnceThenExecuted()
    {
        using var scene = new KernelScene(Recording);

        // The recorder reports its resources and its task as finished at once, so these are the
        // shortest timings: loading and start in frame 1, the task check in 2, Enter in 3 and the
        // first Execute in 4.
        scene.Frames(5);

        Assert.Equal(
            [
                "1:LoadResourcesAsync",
                "1:Loading",
                "1:LoadFinished",
                "1:Init",
                "1:Task",
                "2:TaskFinished",
                "3:Enter",
                "4:Execute",
                "5:Execute",
            ],
            RecordingController.Calls
        );
    }

    [Fact]
    public void AFrameRunsPrepareWorkThenTheControllerThenCheckWork()
    {
        using var scene = new KernelScene(Recording);
        // Three frames take the controller past Enter, so frame 4 brings only Execute.
        scene.Frames(3);
        RecordingController.Calls.Clear();
        var kernel = scene.Kernel;
        // The check work is queued first on purpose: it still runs after the prepare work and the
        // controller.
        kernel.CheckStart(() =>
        {
            RecordingController.Calls.Add("check");
            // Frame 4's prepare phase is over by now, so this waits for frame 5.
            kernel.PrepareStart(() => RecordingController.Calls.Add("prepare from check"));
        });
        kernel.PrepareStart(() =>
        {
            RecordingController.Calls.Add("prepare");
            // Work added while the prepare queue is running still runs in the same frame, before
            // the controller.
            kernel.PrepareStart(() => RecordingController.Calls.Add("prepare again"));
        });

        scene.Frames(2);

        Assert.Equal(
            ["prepare", "prepare again", "4:Execute", "check", "prepare from check", "5:Execute"],
            RecordingController.Calls
        );
    }

    [Fact]
    public void WithoutAControllerClassTheQueuesStillRun()
    {
        using var scene = new KernelScene(sceneName: "Workshop");
        var ran = false;
        scene.Kernel.PrepareStart(() => ran = true);

        scene.Frames(1);

        Assert.True(ran);
        Assert.Null(scene.Kernel.GetController());
        // The fallback passed is null, so true can only come from a value that was stored in the
        // container.
        Assert.Equal(true, scene.Kernel.Container.Get("singlemode", null));
    }

    [Fact]
    public void TheGamesFlowConfigurationBuildsAndEntersTheWholeTree()
    {
        using var scene = new KernelScene(config: Nemor.FlowConfiguration.Create());

        scene.Frames(1);

        Assert.True(scene.Kernel.hasStateMachine);
        // One frame is enough to descend from the root to the innermost state, which is what
        // "current" gives.
        Assert.IsType<Nemor.IdleState>(scene.Kernel.GetStateMachine().current);
    }

    [Fact]
    public void ASecondKernelDestroysItselfAndLeavesTheTreeEntered()
    {
        using var scene = new KernelScene(config: Nemor.FlowConfiguration.Create());
        scene.Frames(1);

        var second = new SceneObject("Kernel again");
        second.AddComponent<Kernel>();
        scene.Frames(1);

        // The engine object converts to false once destroyed, though the C# reference isn't null.
        // The whole object goes, not just its kernel component.
        Assert.False(second);
        Assert.Same(scene.Kernel, Kernel.I);
        Assert.IsType<Nemor.IdleState>(scene.Kernel.GetStateMachine().current);
    }

    [Fact]
    public void TheGameSceneLoadedAgainAfterABattleKeepsTheFirstKernelAndItsTree()
    {
        using var scene = new KernelScene(Recording, Nemor.FlowConfiguration.Create());
        // The fourth frame holds the first Execute, so the frames after the reload count on from
        // 5.
        scene.Frames(4);
        var root = scene.Kernel.GetStateMachine();
        var idle = root.current;
        // The scene's own kernel object comes back with it, settings and all.
        Scenes.Register("Game", _ =>
        {
            var again = new SceneObject("Kernel");
            again.SetActive(false);
            var kernel = again.AddComponent<Kernel>();
            kernel.ControllerName = Recording;
            kernel.config = Nemor.FlowConfiguration.Create();
            again.SetActive(true);
        });
        Scenes.Register("Online", _ => { });
        Scenes.Load("Online", LoadSceneMode.Additive);
        // The first kernel has moved to the "Manager" scene, so unloading the scene it began in
        // doesn't take it along.
        Scenes.Unload(scene.Game);
        var battle = Scenes.GetSceneByName("Online");

        var game = Scenes.Load("Game", LoadSceneMode.Additive);
        Scenes.Unload(battle);
        RecordingController.Calls.Clear();
        scene.Frames(2);

        Assert.Same(scene.Kernel, Kernel.I);
        Assert.Empty(game.GetRootObjects());
        Assert.Same(idle, root.current);
        // One Execute per frame and no loading calls: the returning kernel neither started a
        // second controller nor restarted the first.
        Assert.Equal(["5:Execute", "6:Execute"], RecordingController.Calls);
    }

    [Fact]
    public void TheKernelMovesIntoTheManagerSceneUnlessOneIsLoaded()
    {
        using (var scene = new KernelScene())
        {
            Assert.Equal("Manager", scene.Kernel.ManagerScene.name);
            Assert.Same(scene.Kernel.ManagerScene, scene.Object.scene);
        }
        // The first host is disposed before this one starts, because hosts share statics. With a
        // "Manager" scene already there, the kernel takes no scene of its own and stays in "Game".
        using (var scene = new KernelScene(managerLoaded: true))
        {
            Assert.Null(scene.Kernel.ManagerScene);
            Assert.Same(scene.Game, scene.Object.scene);
        }
    }

    [Fact]
    public void DestroyingTheKernelExitsTheTree()
    {
        using var scene = new KernelScene(config: Nemor.FlowConfiguration.Create());
        scene.Frames(1);
        var root = scene.Kernel.GetStateMachine();

        EngineObject.DestroyImmediate(scene.Object);

        // The tree is exited within the DestroyImmediate call, so no further frame is needed.
        Assert.Null(root.current);
    }

    [Fact]
    public void TheTreeIsExitedWhileTheKernelCanStillBeReached()
    {
        using var scene = new KernelScene(config: ExitProbeRoot.Config());
        scene.Frames(1);
        var root = (ExitProbeRoot)scene.Kernel.GetStateMachine();

        EngineObject.DestroyImmediate(scene.Object);

        // The order in the kernel's destruction matters: exit the tree first, then clear Kernel.I.
        // The other way round, exit handlers that use the static would find null.
        Assert.Same(scene.Kernel, root.KernelAtExit);
        Assert.Null(Kernel.I);
    }

    [Fact]
    public void QuitReachesTheController()
    {
        using var scene = new KernelScene(Recording);
        scene.Frames(1);

        scene.Host.Quit();

        Assert.Contains("1:Quit", RecordingController.Calls);
    }
}
