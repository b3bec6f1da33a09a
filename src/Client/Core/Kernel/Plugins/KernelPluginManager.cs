/// <summary>Keeps kernel plug-ins by class and steps them by update type. Nothing in the game makes one.</summary>
public class KernelPluginManager
{
    private readonly Dictionary<Type, IKernelPlugin> plugins = new();
    private readonly Dictionary<IKernelPlugin, KernelPluginState> states = new();
    private readonly List<IKernelPlugin> first = [];
    private readonly List<IKernelPlugin> normal = [];
    private readonly List<IKernelPlugin> last = [];
    private readonly List<IKernelPlugin> all = [];

    public void Register(IKernelPlugin plugin)
    {
        plugins[plugin.GetType()] = plugin;
        var list = plugin.type switch
        {
            PluginUpdateType.FIRST => first,
            PluginUpdateType.NORMAL => normal,
            PluginUpdateType.LAST => last,
            _ => null,
        };
        if (list != null)
        {
            list.Add(plugin);
            states[plugin] = KernelPluginState.INIT;
        }
        all.Add(plugin);
    }

    /// <summary>Enters and sets up plug-ins in order; false at the first one that is not ready yet.</summary>
    public bool SetupPlugin(KernelImpl kernel)
    {
        foreach (var plugin in all)
        {
            // A plug-in of no known update type was given no state when registered, so it is never set up.
            if (
                !states.TryGetValue(plugin, out var state)
                || (state != KernelPluginState.INIT && state != KernelPluginState.SETUP)
            )
            {
                continue;
            }
            if (state == KernelPluginState.INIT)
            {
                plugin.Enter(kernel);
                states[plugin] = KernelPluginState.SETUP;
            }
            if (!plugin.Setup(kernel))
            {
                return false;
            }
            states[plugin] = KernelPluginState.READY;
        }
        return true;
    }

    public bool UpdateFirst(KernelImpl kernel) => Update(first, kernel);

    public bool UpdateNormal(KernelImpl kernel) => Update(normal, kernel);

    public bool UpdateLast(KernelImpl kernel) => Update(last, kernel);

    public T GetPlugin<T>()
        where T : class, IKernelPlugin => plugins.TryGetValue(typeof(T), out var plugin) ? (T)plugin : null;

    private bool Update(List<IKernelPlugin> list, KernelImpl kernel)
    {
        var result = true;
        foreach (var plugin in list)
        {
            if (states.GetValueOrDefault(plugin) == KernelPluginState.READY)
            {
                states[plugin] = KernelPluginState.RUNNING;
            }
            result &= plugin.Execute(kernel);
        }
        return result;
    }
}
