using System.Text;

namespace Corvel.EQS;

public class TestYamlRepresentation
{
    /// <summary>The full class name.</summary>
    public string Name { get; set; }
    public ParameterYamlRepresentation[] Parameters { get; set; }

    public void ToSource(StringBuilder text)
    {
        text.Append("new TestYamlRepresentation()\n{\n");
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
