using Velloq;

namespace ContentCompiler.Scripts.Checks;

/// <summary>The node kinds a pattern may hold, as the matcher reads them.</summary>
static class Patterns
{
    /// <summary>The first node that cannot be matched against, or null when the pattern is sound.</summary>
    public static VelloqAstNode FirstInvalid(VelloqAstNode pattern)
    {
        switch (pattern.type)
        {
            case AstNodeType.LOAD_CONST:
            case AstNodeType.LOAD_VARIABLE:
            case AstNodeType.LOAD_ATOM:
                return null;
            case AstNodeType.LOAD_TUPLE:
            case AstNodeType.LOAD_LIST:
                return pattern.children.Select(FirstInvalid).FirstOrDefault(n => n != null);
            case AstNodeType.CONS:
                foreach (var part in pattern.children)
                {
                    if (part.type == AstNodeType.LOAD_VARIABLE)
                        continue;
                    if (part.type != AstNodeType.LOAD_LIST)
                        return part;
                    var inner = FirstInvalid(part);
                    if (inner != null)
                        return inner;
                }
                return null;
            default:
                return pattern;
        }
    }
}
