using Corvel.BehaviourTree;
using Engine;

/// <summary>Passes at most once per interval of running time; the first time once an interval has passed.</summary>
public class IntervalTimerDecorator : GameDecorator<IntervalTimerDecoratorParameter>
{
    private readonly Func<float> clock;
    private float interval;
    private float t;

    public IntervalTimerDecorator()
        : this(() => Time.realtimeSinceStartup) { }

    /// <summary>Reads the running time from the given clock in place of the real one.</summary>
    public IntervalTimerDecorator(Func<float> clock)
    {
        this.clock = clock;
        t = clock();
    }

    public override void SetParam(object param)
    {
        base.SetParam(param);
        interval = m_param.interval;
    }

    public override bool Execute(BlackBoard board)
    {
        var now = clock();
        if (now - t <= interval)
            return false;
        t = now;
        return true;
    }
}
