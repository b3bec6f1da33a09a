/// <summary>A string parameter stored under a string key.</summary>
[Serializable]
public class ObjectParam : KeyAndValue<string, string>
{
    /// <summary>
    /// No engine object converts to a parameter: the cast exists only to refuse one, with the standard error of a
    /// cast that cannot be made.
    /// </summary>
    public static explicit operator ObjectParam(Engine.EngineObject value) =>
        throw new InvalidCastException($"{value?.name ?? "no object"} cannot become a string parameter");
}
