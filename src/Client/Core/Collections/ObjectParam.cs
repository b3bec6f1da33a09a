/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string>
{
    /// <summary>
    /// No engine object converts to a parameter: the stored format declares the cast, and it is raised as a refusal by
    /// contract, as every operation this game refuses for good is: a not-implemented error would mark the cast as work
    /// left to do, which it is not.
    /// </summary>
    public static explicit operator ObjectParam(Engine.EngineObject value) =>
        throw new NotSupportedException($"{value?.name ?? "no object"} cannot become a string parameter");
}
