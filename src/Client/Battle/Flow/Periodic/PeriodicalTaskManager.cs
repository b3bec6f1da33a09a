using Engine;

namespace Nemor;

/// <summary>
/// Runs frame-interval tasks of a multiplayer battle at three points of the running battle's step. A task runs on
/// the frames whose engine frame count is a multiple of its interval, counted from the engine's start, not from
/// its installation.
/// </summary>
public class PeriodicalTaskManager
{
    public enum Timing
    {
        DEFAULT = 0,
        PREPARE = 1,
        CHECK = 2,
    }

    private readonly List<IPeriodicalTask> prepare = [];
    private readonly List<IPeriodicalTask> tasks = [];
    private readonly List<IPeriodicalTask> check = [];
    private readonly BasicControllerState state;
    private readonly Dictionary<Type, object> dictionary = new();

    public PeriodicalTaskManager(BasicControllerState state) => this.state = state;

    public BasicControllerState State => state;

    /// <summary>Appends the task to the list of <paramref name="timing"/> (none for other values) and installs it.</summary>
    public void Install(IPeriodicalTask task, Timing timing)
    {
        ListOf(timing)?.Add(task);
        task.Install(this);
    }

    /// <summary>Stores the object under its run-time type; the first object of a type stays.</summary>
    public void Register(object value) => dictionary.TryAdd(value.GetType(), value);

    public T Get<T>()
        where T : class => dictionary.TryGetValue(typeof(T), out var value) ? value as T : null;

    public void Prepare() => Run(prepare);

    public void Update() => Run(tasks);

    public void Check() => Run(check);

    private List<IPeriodicalTask> ListOf(Timing timing) =>
        timing switch
        {
            Timing.DEFAULT => tasks,
            Timing.PREPARE => prepare,
            Timing.CHECK => check,
            _ => null,
        };

    private void Run(List<IPeriodicalTask> list)
    {
        foreach (var task in list)
        {
            // An interval of 0 or below has no multiples to run on (and would divide by zero).
            if (task.Interval > 0 && Time.frameCount % task.Interval == 0)
                task.Execute(this);
        }
    }
}
