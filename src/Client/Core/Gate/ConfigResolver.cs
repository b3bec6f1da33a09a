/*
 * Gatekeeper.Allowed calls Resolve, which asks that same gate about the dependencies in the order
 * added and stops at the first refusal.
 */
using Engine;

namespace Corvel.Gatekeeper;

/// <summary>Answers from the gate's configuration once every dependency is allowed.</summary>
public class ConfigResolver : IGatekeeperResolver
{
    private readonly List<string> m_Dependencies = [];

    public void SetParam(object param) { }

    public void AddDependency(string feature) => m_Dependencies.Add(feature);

    public bool Resolve(Gatekeeper gatekeeper, string feature, object param)
    {
        foreach (var dependency in m_Dependencies)
        {
            // This overload indexes the resolver table, so an unregistered dependency throws
            // KeyNotFoundException rather than counting as refused.
            if (!gatekeeper.Allowed(dependency, param))
            {
                return false;
            }
        }
        if (gatekeeper.Config == null)
        {
            Log.Warning("gatekeeper is not setup yet: " + feature);
            return false;
        }
        // With GatekeeperConfig, a name matching no switch gives false.
        return gatekeeper.Config.Accept(feature);
    }
}
