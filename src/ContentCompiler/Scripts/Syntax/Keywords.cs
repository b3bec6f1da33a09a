namespace ContentCompiler.Scripts.Syntax;

/// <summary>Words that the notation reserves; an atom of such a name is written quoted inside const.</summary>
static class Keywords
{
    public static readonly HashSet<string> All =
    [
        "fn",
        "when",
        "if",
        "elif",
        "else",
        "match",
        "loop",
        "receive",
        "after",
        "let",
        "return",
        "send",
        "exit",
        "crash",
        "define",
        "import",
        "module",
        "note",
        "heading",
        "apply",
        "const",
        "fun",
        "and",
        "or",
        "nil",
    ];
}
