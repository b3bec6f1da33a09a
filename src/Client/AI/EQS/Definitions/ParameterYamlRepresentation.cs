/*
 * Describes where one field's value comes from, and can nest another parameter or a whole query.
 * Builder.GetValue reads it, while ToSource writes it as a C# initializer, recursing into nested
 * records on the same StringBuilder.
 */
using System.Text;

namespace Corvel.EQS;

/// <summary>A value for one field, with the source it comes from.</summary>
public class ParameterYamlRepresentation
{
    /// <summary>
    /// Selects how Builder.GetValue uses the raw value; an unset Source is Fixed.
    /// </summary>
    public enum ParamSource
    {
        Fixed = 0,
        Blackboard = 1,
        BehaviorActionProperty = 2,
        QueryParameter = 3,
        Query = 4,
    }

    public string Name { get; set; }
    public ParamSource Source { get; set; }
    public string Value { get; set; }
    public string[] Values { get; set; }
    /// <summary>
    /// Resolved first, its result serves as this parameter's raw value when Value and Values are
    /// absent.
    /// </summary>
    public ParameterYamlRepresentation Parameter { get; set; }
    public QueryYamlRepresentation Query { get; set; }

    public void ToSource(StringBuilder text)
    {
        text.Append("new ParameterYamlRepresentation()\n{\n");
        text.Append("Name = \"").Append(Name).Append("\",\n");
        text.Append("Source = ParameterYamlRepresentation.ParamSource.").Append(Source.ToString()).Append(",\n");
        // Members left null are omitted, so the rebuilt record leaves them null too.
        if (Value != null)
            text.Append("Value = \"").Append(Value).Append("\",\n");
        if (Values != null)
        {
            text.Append("Values = new []{\n");
            foreach (var value in Values)
                text.Append('"').Append(value).Append("\",\n");
            text.Append("},\n");
        }
        if (Parameter != null)
        {
            text.Append("Parameter = ");
            Parameter.ToSource(text);
            text.Append(",\n");
        }
        if (Query != null)
        {
            text.Append("Query = ");
            Query.ToSource(text);
            text.Append(",\n");
        }
        // No separator follows, so the caller can place the expression inside another.
        text.Append('}');
    }
}
