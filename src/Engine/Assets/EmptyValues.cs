namespace Engine;

/// <summary>The empty value that stands in for a missing collection or curve.</summary>
internal static class EmptyValues
{
    /// <summary>An empty array, list or curve for those types; null for any other.</summary>
    public static object? For(Type type)
    {
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        if (type == typeof(Curve))
            return new Curve();
        return null;
    }
}
