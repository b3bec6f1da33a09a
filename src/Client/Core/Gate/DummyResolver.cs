namespace Corvel.Gatekeeper;

/// <summary>Allows a feature whenever its dependencies are allowed, whatever the configuration says.</summary>
public class DummyResolver : IGatekeeperResolver
{
    private readonly List<string> m_dependencies = [];

    public void SetParam(object param) { }

    public void AddDependency(string feature) => m_dependencies.Add(feature);

    public bool Resolve(Gatekeeper gatekeeper, string feature, object param) =>
        m_dependencies.All(dependency => gatekeeper.Allowed(dependency, param));
}
