/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string>
{
    /// <summary>
    /// No engine object converts to a parameter: the stored format declares the cast, and it is refused by design, since
    /// a string parameter holds text and an engine object has none to give.
    /// </summary>
    public static explicit operator ObjectParam(Engine.EngineObject value) =>
        throw new NotSupportedException($"{value?.name ?? "no object"} cannot become a string parameter");
}
