/// <summary>The life of a kernel plug-in.</summary>
public enum KernelPluginState
{
    INIT = 0,
    SETUP = 1,
    READY = 2,
    RUNNING = 3,
    FAILED = 4,
    TERMINATED = 5,
}
