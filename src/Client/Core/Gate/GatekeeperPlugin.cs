using Corvel.Gatekeeper;

/// <summary>The gate's kernel plug-in; like every plug-in it is never made.</summary>
public class GatekeeperPlugin : IKernelPlugin
{
    private readonly Gatekeeper m_gatekeeper = null;

    public PluginUpdateType type => PluginUpdateType.NORMAL;

    public Gatekeeper Gatekeeper => m_gatekeeper;

    public void Enter(KernelImpl kernel) { }

    public bool Setup(KernelImpl kernel) => true;

    public bool Execute(KernelImpl kernel) => true;

    public void Exit() { }
}
