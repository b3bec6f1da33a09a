namespace Nemor;

/// <summary>The state in a screen's machine that stands for the open main menu; its child machine does the work.</summary>
public abstract class FooterMenuState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, FooterMenuStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }
}
