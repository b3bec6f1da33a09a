using Corvel.FiniteStateMachine;
using Engine;

/// <summary>
/// Base of the scene controllers. <see cref="Init"/> finds the scene's "Root" object and starts the scene's
/// first action in a small machine when such an action class exists; otherwise it hands out a fresh battle
/// context as the controller state.
/// </summary>
public abstract class BasicController<T> : IController
    where T : BasicController<T>
{
    private const string RootName = "Root";
    private const string DefaultAction = "EntryAction";
    private const int ControllerSuffixLength = 10;

    public Root Root { get; protected set; }

    protected Kernel kernel;
    protected readonly List<System.Collections.IEnumerator> m_routines = [];
    protected SimpleStateMachine stateMachine;
    protected bool m_resume;
    protected bool load_finished;

    // The overridable operations stand in their slot order, which the scene controllers override by; the plain
    // operations follow them.
    public virtual bool Task() => true;

    public virtual bool TaskFinished() => true;

    public virtual void MaybeResume() => m_resume = true;

    public virtual IControllerState Init(IControllerState state)
    {
        Log.Info(string.Format("Scene: {0}", Scenes.activeScene.name));
        FindRoot();
        var actionClass = GetType().Name[..^ControllerSuffixLength] + "Bundle.Actions." + ChooseAction();
        Log.Info(actionClass);
        if (!SceneClasses.Exists(actionClass))
        {
            return new BasicControllerState();
        }
        Log.Info(actionClass);
        stateMachine = new SimpleStateMachine((SimpleState)SceneClasses.Create(actionClass));
        return state;
    }

    public virtual void Enter(IControllerState state) { }

    public virtual void Execute(IControllerState state) => stateMachine?.Update(Kernel.I.Time.GameDeltaTime);

    public virtual void Exit(IControllerState state)
    {
        if (stateMachine == null)
        {
            return;
        }
        stateMachine.Terminate();
        stateMachine = null;
        EventDispatcher.I.ClearListeners();
    }

    public virtual List<string> GetDependencies() => [];

    public virtual void LoadResourcesAsync() { }

    public virtual bool IsResourceLoadFinished() => load_finished;

    public virtual void Loading() => load_finished = true;

    public virtual void LoadFinished() => Log.Info("Resource Load Finished");

    public virtual void Sleep() { }

    public virtual void Quit() { }

    public void SetKernel(Kernel kernel) => this.kernel = kernel;

    /// <summary>Steps the routine once now, then once per <see cref="run"/> until it ends.</summary>
    public void GoRun(System.Collections.IEnumerator routine)
    {
        routine.MoveNext();
        m_routines.Add(routine);
    }

    public void run()
    {
        for (var i = 0; i < m_routines.Count; i++)
        {
            if (!m_routines[i].MoveNext())
            {
                m_routines.RemoveAt(i);
                i--;
            }
        }
    }

    public string CurrentStateName() => stateMachine?.CurrentState?.GetType().Name;

    void IController.Task() => Task();

    /// <summary>Finds the scene's "Root" object, as <see cref="Init"/> does first.</summary>
    protected void FindRoot()
    {
        var found = Scenes.activeScene.GetRootObjects().FirstOrDefault(o => o.name == RootName);
        // The root found by an earlier Init stays when this scene has none.
        if (found != null)
        {
            Root = new Root(found);
        }
        else if (Root == null)
        {
            Log.Error("root not not found");
        }
    }

    // A developer's chosen action is used once; later scenes start with the entry action again.
    private static string ChooseAction()
    {
        var owner = Kernel.I;
        // A controller started before any kernel exists (a developer scene on its own) has no setting to read.
        if (owner != null && owner.debug && !string.IsNullOrEmpty(owner.ActionName))
        {
            var name = owner.ActionName;
            owner.ActionName = "";
            return name;
        }
        return DefaultAction;
    }
}
