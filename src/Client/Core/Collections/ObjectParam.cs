/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string>
{
    /// <summary>No engine object converts to a parameter; a cast from one is a caller's error.</summary>
    public static explicit operator ObjectParam(Engine.EngineObject value) =>
        throw new NotImplementedException($"{value?.name ?? "no object"} cannot become a string parameter");
}
