using System.Text;

namespace Corvel.EQS;

/// <summary>A part of a query made by class name, a generator or a test, with the values of its fields.</summary>
public abstract class ClassYamlRepresentation
{
    /// <summary>The full class name.</summary>
    public string Name { get; set; }
    public ParameterYamlRepresentation[] Parameters { get; set; }

    /// <summary>Writes the record as the C# expression that makes it again.</summary>
    public void ToSource(StringBuilder text)
    {
        text.Append("new ").Append(GetType().Name).Append("()\n{\n");
        text.Append("Name = \"").Append(Name).Append("\",\n");
        if (Parameters != null)
        {
            text.Append("Parameters = new []{\n");
            foreach (var parameter in Parameters)
            {
                parameter.ToSource(text);
                text.Append(",\n");
            }
            text.Append("},\n");
        }
        text.Append('}');
    }
}
