namespace Nemor;

/// <summary>The purchase host state of a screen that sells gems in place; it opens no view of its own.</summary>
public abstract class HCShopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}
