/// <summary>The one plug-in class: first in the frame, and it does nothing.</summary>
public class UpdateGameDeltaTimePlugin : IKernelPlugin
{
    public PluginUpdateType type => PluginUpdateType.FIRST;

    public void Enter(KernelImpl kernel) { }

    public bool Setup(KernelImpl kernel) => true;

    public bool Execute(KernelImpl kernel) => true;

    public void Exit() { }
}
