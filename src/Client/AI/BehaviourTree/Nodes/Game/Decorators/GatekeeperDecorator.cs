using Corvel.BehaviourTree;

/// <summary>Passes while the feature gate allows its key; asked at every check of its node.</summary>
public class GatekeeperDecorator : DecoratorNode
{
    private GatekeeperDecoratorParameter m_param = new();

    public GatekeeperDecorator() => flag = DecoratorFlag.ALWAYS;

    public override void SetParam(object param) => m_param = (GatekeeperDecoratorParameter)param;

    public override bool Execute(BlackBoard board) =>
        Corvel.Gatekeeper.Gatekeeper.I != null && Corvel.Gatekeeper.Gatekeeper.I.Allowed(m_param.key);
}
