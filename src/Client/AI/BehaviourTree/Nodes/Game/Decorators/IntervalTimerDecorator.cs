using Corvel.BehaviourTree;
using Engine;

/// <summary>Passes at most once per interval of running time; the first time once an interval has passed.</summary>
public class IntervalTimerDecorator : GameDecorator<IntervalTimerDecoratorParameter>
{
    private float interval;
    private float t;

    public IntervalTimerDecorator() => t = Time.time;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        interval = m_param.interval;
    }

    public override bool Execute(BlackBoard board)
    {
        var now = Time.time;
        if (now - t <= interval)
            return false;
        t = now;
        return true;
    }
}
