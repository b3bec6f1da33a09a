using System.Reflection;

/// <summary>
/// The public properties of a parameter record in the order its classes declare them, base class first. Map files
/// store a gimmick's parameters in this order.
/// </summary>
public static class ParameterProperties
{
    public static IEnumerable<PropertyInfo> Of(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        return chain.SelectMany(t =>
            t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken)
        );
    }
}
