/*
 * Checks what the scene controllers do on Init, Enter, Execute and Exit. Init either starts an
 * action machine and returns null, or, for a controller without an action class, returns a context
 * object instead. Enter runs the pending nextTransition hooks of other states and takes them off,
 * so that each runs once. Those hooks and the event dispatcher are static, so the tests set the
 * hooks they depend on before calling Enter.
 */
using Engine;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class ControllerTests
{
    [Fact]
    public void TheGameControllerFindsItsRootAndStartsTheEntryAction()
    {
        using var scene = new KernelScene();
        var root = new SceneObject("Root");
        // FindChild searches below the root, so the surface has to be parented to it before the
        // lookup.
        new SceneObject("Surface").transform.SetParent(root.transform);
        var controller = new GameController();

        var state = controller.Init(null);

        Assert.Null(state);
        Assert.Same(root, controller.Root.RootObject);
        Assert.Equal("Surface", controller.Root.FindChild("Surface").name);
        var error = Assert.Throws<InvalidOperationException>(() => controller.Root.FindChild("Missing"));
        Assert.Equal("failed to find child Missing", error.Message);
        // Init's null result is passed on as it is; the current state's name is checked after
        // Execute has run.
        controller.Execute(state);
        Assert.Equal("EntryAction", controller.CurrentStateName());
    }

    [Fact]
    public void WithoutAnActionClassTheControllerHandsOutABattleContext()
    {
        using var scene = new KernelScene();
        var controller = new OnlineController();

        var state = controller.Init(null);

        // GameController returns null here because its machine takes over; this controller has no
        // machine, so the caller gets the context to work with.
        Assert.IsType<BasicControllerState>(state);
        Assert.Null(controller.StateMachine);
    }

    [Fact]
    public void TheBattleControllersContextHoldsTheSceneRootAndASetUpEffectPool()
    {
        using var scene = new KernelScene(sceneName: "Online");
        var root = new SceneObject("Root");

        var context = (BasicControllerState)new OnlineController().Init(null);

        Assert.Same(root, context.Root.RootObject);
        Assert.Equal("[ParticlePool]", context.ParticlePool.mContainer.name);
        Assert.Same(scene.Game, context.ParticlePool.mContainer.scene);
    }

    [Fact]
    public void ADevelopersActionIsUsedOnceAndThenTheEntryActionAgain()
    {
        using var scene = new KernelScene();
        scene.Kernel.debug = true;
        // The kernel is given the short name "Probe", while the class is registered under the full
        // name with the GameBundle.Actions prefix.
        SceneClasses.Register("GameBundle.Actions.Probe", () => new GameBundle.Actions.EntryAction());
        scene.Kernel.ActionName = "Probe";

        new GameController().Init(null);

        // Init empties the name as it uses it, so a later Init has no developer's action left to
        // pick.
        Assert.Equal("", scene.Kernel.ActionName);
    }

    [Fact]
    public void LeavingAControllerWithAnActionMachineClearsEveryListener()
    {
        using var scene = new KernelScene();
        var heard = false;
        // This listener is added by the test, not by the controller, so its silence shows that
        // Exit clears the shared dispatcher as a whole.
        EventDispatcher.I.AddEventListener("tap", _ => heard = true);
        var controller = new GameController();
        controller.Init(null);

        controller.Exit(null);
        EventDispatcher.I.RaiseEvent("tap", new EventBag());

        Assert.False(heard);
    }

    [Fact]
    public void EnteringTheGameControllerReleasesTheIdleStateOnce()
    {
        var released = 0;
        Nemor.IdleState.nextTransition = () => released++;
        var controller = new GameController();

        controller.Enter(null);
        controller.Enter(null);

        Assert.Equal(1, released);
        Assert.Null(Nemor.IdleState.nextTransition);
    }

    [Fact]
    public void EnteringTheModelViewersControllerRunsAPendingIdleStepOnceClearedFirstAndElseNothing()
    {
        var controller = new DebugModelController();
        // The hook is static and may be left over from elsewhere, so it is set to null to test
        // Enter with nothing pending.
        Nemor.IdleState.nextTransition = null;
        controller.Enter(null);
        Assert.Null(Nemor.IdleState.nextTransition);

        var runs = 0;
        var clearedBeforeRun = false;
        Nemor.IdleState.nextTransition = () =>
        {
            runs++;
            // Looks at the field from inside the hook. Clearing it before the call matters because
            // a hook may set the next step, which clearing afterwards would wipe out.
            clearedBeforeRun = Nemor.IdleState.nextTransition == null;
        };
        controller.Enter(null);
        controller.Enter(null);

        Assert.Equal(1, runs);
        Assert.True(clearedBeforeRun);
        Assert.Null(Nemor.IdleState.nextTransition);
    }

    [Fact]
    public void EnteringTheGameControllerTakesTheQuestScreensHookOnceAfterTheIdleState()
    {
        var order = new List<string>();
        Nemor.IdleState.nextTransition = () => order.Add("idle");
        Nemor.QuestState.nextTransition = () => order.Add("quest");
        var controller = new GameController();

        controller.Enter(null);
        controller.Enter(null);
        // Setting the hook again makes the third Enter run it. The second Enter added nothing, so
        // the list has three entries, with idle ahead of quest.
        Nemor.QuestState.nextTransition = () => order.Add("quest again");
        controller.Enter(null);

        Assert.Equal(["idle", "quest", "quest again"], order);
        Assert.Null(Nemor.QuestState.nextTransition);
    }
}
