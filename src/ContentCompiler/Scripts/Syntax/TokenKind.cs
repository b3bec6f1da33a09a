/*
 * Lets the parser tell tokens apart before it reads their text.
 */
namespace ContentCompiler.Scripts.Syntax;

enum TokenKind
{
    Word,
    Variable,
    QuotedAtom,
    Macro,
    Integer,
    Float,
    Text,
    Punct,
    MessageKey,
    End,
}
