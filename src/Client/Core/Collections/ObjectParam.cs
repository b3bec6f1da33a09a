/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string>
{
    /// <summary>No engine object converts to a parameter: the cast exists in the format but was never made to work.</summary>
    public static explicit operator ObjectParam(Engine.EngineObject value) =>
        throw new NotImplementedException($"{value?.name ?? "no object"} cannot become a string parameter");
}
