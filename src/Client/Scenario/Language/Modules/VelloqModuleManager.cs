using System.Collections;

namespace Velloq;

/// <summary>Modules by name; the environment registers the one module scripts use, "global".</summary>
public sealed class VelloqModuleManager : IEnumerable<VelloqScriptModule>
{
    public const string GLOBAL = "global";

    public Dictionary<string, VelloqScriptModule> m_Modules = new(StringComparer.Ordinal);

    public void Register(string name, VelloqScriptModule module) => m_Modules[name] = module;

    public bool Exists(string name) => m_Modules.ContainsKey(name);

    public VelloqScriptModule Get(string name) => m_Modules[name];

    public VelloqScriptModule Get(GValue value)
    {
        if (value.type == GValType.LIST && value.list.Count > 0 && value.list[0].sval is { } name && Exists(name))
            return Get(name);
        if (value.type == GValType.STRING)
            return Get(GLOBAL);
        throw new Exception("module does not find. " + value + " " + value.type);
    }

    public void Load(string name) { }

    public void Destroy()
    {
        // A manager already destroyed has dropped its map; a second teardown has nothing left to clear.
        if (m_Modules == null)
            return;
        foreach (var module in m_Modules.Values)
            module.Clear();
        m_Modules.Clear();
        m_Modules = null;
    }

    public IEnumerator<VelloqScriptModule> GetEnumerator() => m_Modules.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
