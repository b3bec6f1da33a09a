/// <summary>A plug-in of the kernel's registry; the frame loop never consults the registry.</summary>
public interface IKernelPlugin
{
    PluginUpdateType type { get; }

    void Enter(KernelImpl kernel);

    bool Setup(KernelImpl kernel);

    bool Execute(KernelImpl kernel);

    void Exit();
}
