namespace Corvel.Gatekeeper;

/// <summary>Answers whether one named feature is allowed, after the features it depends on.</summary>
public interface IGatekeeperResolver
{
    void SetParam(object param);

    void AddDependency(string feature);

    bool Resolve(Gatekeeper gatekeeper, string feature, object param);
}
