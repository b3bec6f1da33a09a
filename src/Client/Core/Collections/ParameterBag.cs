using Engine;

/// <summary>String parameters by key, set on a scene object in its template.</summary>
public class ParameterBag : Component
{
    public ObjectParams mParams = new();

    /// <summary>The string under the key, or null.</summary>
    public string Get(string key) => mParams.GetValue(key);
}
