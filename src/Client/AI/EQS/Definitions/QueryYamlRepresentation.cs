/*
 * Holds the item type, generator and tests from which Builder.CreateQuery makes a query. ToSource
 * writes them as one nested C# initializer, with each part appending itself to the same
 * StringBuilder.
 */
using System.Text;

namespace Corvel.EQS;

public class QueryYamlRepresentation
{
    /// <summary>The full name of the item type.</summary>
    public string Type { get; set; }
    public GeneratorYamlRepresentation Generator { get; set; }
    /// <summary>
    /// Null means no tests, both to Builder and to ToSource.
    /// </summary>
    public TestYamlRepresentation[] Tests { get; set; }

    public void ToSource(StringBuilder text)
    {
        text.Append("new QueryYamlRepresentation()\n{\n");
        text.Append("Type = \"").Append(Type).Append("\",\n");
        if (Generator != null)
        {
            text.Append("Generator = ");
            Generator.ToSource(text);
            text.Append(",\n");
        }
        if (Tests != null)
        {
            text.Append("Tests = new []{\n");
            foreach (var test in Tests)
            {
                test.ToSource(text);
                text.Append(",\n");
            }
            text.Append("},\n");
        }
        text.Append('}');
    }
}
