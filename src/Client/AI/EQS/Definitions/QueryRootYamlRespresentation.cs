/*
 * Wraps one query definition and writes it as a "var tmp" statement around the query's own
 * expression. Query must be set before ToSource runs.
 */
using System.Text;

namespace Corvel.EQS;

public class QueryRootYamlRespresentation
{
    public QueryYamlRepresentation Query { get; set; }

    /// <summary>Appends construction source text for this definition.</summary>
    public void ToSource(StringBuilder text)
    {
        text.Append("var tmp = new QueryRootYamlRespresentation()\n{\n");
        text.Append("Query = ");
        Query.ToSource(text);
        text.Append("};\n");
    }
}
