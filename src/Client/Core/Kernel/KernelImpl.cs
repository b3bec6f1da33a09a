using Engine;

/// <summary>
/// The kernel's worker: the two action queues, the timer lists, the shared container, the event dispatcher,
/// the game clock and the scene controller with its state.
/// </summary>
public class KernelImpl
{
    private const string ControllerSuffix = "Controller";

    internal readonly Queue<Action> prepare_queue = new();
    internal readonly Queue<Action> check_queue = new();
    internal readonly List<PeriodicalTimer> m_timer_list = [];
    internal readonly List<PeriodicalGameTimer> m_game_timer_list = [];
    internal readonly Container container = new();
    internal GameTimeController mGameTimeController;
    internal bool enter;
    internal string ControllerName;
    internal string ActionName;
    internal IControllerState controller_state;
    internal IController Controller;
    internal bool is_first_scene = true;
    internal readonly Transform transform;
    internal readonly EventDispatcher ev = new();
    internal Scene ManagerScene;
    internal bool first_task;

    public KernelImpl(Transform transform)
    {
        this.transform = transform;
        ev.SetInstance();
    }

    public void SetEnter(bool _enter) => enter = _enter;

    /// <summary>First frame: choose the controller by name and start loading its resources.</summary>
    internal void Initialize()
    {
        container.Set("singlemode", true);
        if (string.IsNullOrEmpty(ControllerName))
        {
            ControllerName = Scenes.GetSceneAt(0).name + ControllerSuffix;
        }
        if (Controller == null)
        {
            var created = SceneClasses.Create(ControllerName);
            if (created == null)
            {
                return;
            }
            Controller = (IController)created;
            is_first_scene = true;
        }
        enter = true;
        Controller.LoadResourcesAsync();
    }

    /// <summary>Runs the prepare queue, then the real-time timers, then the game-time timers.</summary>
    internal void Prepare()
    {
        RunQueue(prepare_queue);
        // A timer that removes itself lets the one behind it slide into its slot; that one waits a frame.
        for (var i = 0; i < m_timer_list.Count; i++)
        {
            var timer = m_timer_list[i];
            if (timer.Tick)
            {
                timer.Execute();
            }
        }
        for (var i = 0; i < m_game_timer_list.Count; i++)
        {
            m_game_timer_list[i].Update();
        }
    }

    internal void Check() => RunQueue(check_queue);

    /// <summary>Loading, then the first task, then one enter, then an execute every frame.</summary>
    internal void StepController()
    {
        if (Controller == null)
        {
            return;
        }
        if (is_first_scene)
        {
            Controller.Loading();
            if (!Controller.IsResourceLoadFinished())
            {
                return;
            }
            Log.Info("Resource Load Finished");
            is_first_scene = false;
            Controller.LoadFinished();
            first_task = true;
            controller_state = Controller.Init(controller_state);
            Controller.Task();
            return;
        }
        if (first_task)
        {
            if (Controller.TaskFinished())
            {
                first_task = false;
            }
            return;
        }
        if (enter)
        {
            Controller.Enter(controller_state);
            enter = false;
            return;
        }
        Controller.Execute(controller_state);
    }

    // Each action leaves the queue before it runs, so a failing action is not run again.
    private static void RunQueue(Queue<Action> queue)
    {
        while (queue.Count > 0)
        {
            queue.Dequeue()();
        }
    }
}
