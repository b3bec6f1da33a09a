/*
 * Turns a source string into a token list in one forward pass. Tokenize alternates between
 * skipping blanks and reading one token, which Next chooses by its first character. The readers
 * share the position and line fields, and columns are derived from the start of the current line.
 * Text that fits no token throws a ScriptSyntaxException with its place, so there is no partial
 * list. The fields are not reset, so an instance serves one call of Tokenize.
 */
using System.Globalization;
using System.Text;

namespace ContentCompiler.Scripts.Syntax;

/// <summary>Splits source text into tokens. Whitespace and line breaks only separate; # starts a comment.</summary>
sealed class Lexer(string source)
{
    /// <summary>
    /// The first match wins, so a longer sign must stand before its own prefix. With = ahead of ==,
    /// the text == would become two tokens.
    /// </summary>
    static readonly string[] Puncts =
    [
        "==",
        ":=",
        "++",
        "->",
        "(",
        ")",
        "{",
        "}",
        "[",
        "]",
        ",",
        "|",
        "=",
        "+",
        "-",
        "*",
        "/",
        "%",
        ":",
    ];

    int position;
    int line = 1;
    /// <summary>
    /// Index in the source of the first character of the current line; it must change together with
    /// line, or columns go wrong.
    /// </summary>
    int lineStart;

    public List<Token> Tokenize()
    {
        var tokens = new List<Token>();
        while (true)
        {
            SkipBlank();
            if (position >= source.Length)
            {
                // The list ends with an End token that has a position, so an error at the end of
                // the source can still name a place.
                tokens.Add(new Token(TokenKind.End, "", line, Column));
                return tokens;
            }
            tokens.Add(Next());
        }
    }

    int Column => position - lineStart + 1;

    /// <summary>
    /// Gives '\0' past the end, which no token test accepts, so the readers can look ahead without
    /// a bounds check. Where the end itself matters, position is compared with the source length.
    /// </summary>
    char Peek(int ahead = 0) => position + ahead < source.Length ? source[position + ahead] : '\0';

    void SkipBlank()
    {
        while (position < source.Length)
        {
            var c = source[position];
            // The comment stops before its line break, so that the next round of the loop counts
            // the line.
            if (c == '#')
                while (position < source.Length && source[position] != '\n')
                    position++;
            else if (c == '\n')
            {
                position++;
                line++;
                lineStart = position;
            }
            else if (char.IsWhiteSpace(c))
                position++;
            else
                return;
        }
    }

    Token Next()
    {
        var c = Peek();
        if (char.IsAsciiDigit(c))
            return Number();
        if (char.IsAsciiLetterLower(c))
            return Name(TokenKind.Word, IsWordChar);
        if (char.IsAsciiLetterUpper(c) || c == '_')
            return Name(TokenKind.Variable, IsVariableChar);
        if (c == '"')
            return Quoted('"', TokenKind.Text);
        if (c == '\'')
            return Quoted('\'', TokenKind.QuotedAtom);
        if (c == '$')
            return Prefixed(TokenKind.Macro);
        if (c == '@')
            return Key();
        foreach (var punct in Puncts)
            if (string.CompareOrdinal(source, position, punct, 0, punct.Length) == 0)
                return Take(TokenKind.Punct, punct.Length);
        throw Error($"unexpected character '{c}'");
    }

    /// <summary>
    /// A dot belongs to a word, so a.b is one token; in a variable or macro name it does not.
    /// </summary>
    static bool IsWordChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '.';

    static bool IsVariableChar(char c) => char.IsAsciiLetterOrDigit(c) || c == '_';

    Token Take(TokenKind kind, int length)
    {
        var token = new Token(kind, source.Substring(position, length), line, Column);
        position += length;
        return token;
    }

    Token Name(TokenKind kind, Func<char, bool> part)
    {
        var start = position;
        while (position < source.Length && part(source[position]))
            position++;
        // The column comes from start because position has already moved past the name. No
        // accepted character is a line break, so the line is still the same.
        return new Token(kind, source[start..position], line, start - lineStart + 1);
    }

    Token Prefixed(TokenKind kind)
    {
        var column = Column;
        position++;
        var name = Name(kind, IsVariableChar);
        if (name.Text.Length == 0)
            throw Error("a name must follow '$'");
        // The token's text leaves out the $, but its column points at it.
        return name with { Column = column };
    }

    Token Key()
    {
        var column = Column;
        position++;
        // A bare key runs to the next whitespace and may hold any other character, even # or a
        // bracket. A key with spaces needs quotes, and then follows the same escape rules as a
        // text.
        var key =
            Peek() == '"' ? Quoted('"', TokenKind.MessageKey) : Name(TokenKind.MessageKey, c => !char.IsWhiteSpace(c));
        if (key.Text.Length == 0)
            throw Error("a message id must follow '@'");
        return key with { Kind = TokenKind.MessageKey, Column = column };
    }

    /// <summary>
    /// Reads digits only; a minus sign is a token of its own, which the parser joins to the number.
    /// </summary>
    Token Number()
    {
        var start = position;
        var column = Column;
        while (char.IsAsciiDigit(Peek()))
            position++;
        var isFloat = false;
        // The dot counts only with a digit after it: 1.5 is one float, while in 1.x the number
        // ends at 1.
        if (Peek() == '.' && char.IsAsciiDigit(Peek(1)))
        {
            isFloat = true;
            position++;
            while (char.IsAsciiDigit(Peek()))
                position++;
        }
        // An e starts an exponent only if a digit follows, directly or after a sign. Otherwise it
        // is left for the next token, so 2em gives 2 and em.
        if (
            Peek() is 'e' or 'E'
            && (char.IsAsciiDigit(Peek(1)) || (Peek(1) is '-' or '+' && char.IsAsciiDigit(Peek(2))))
        )
        {
            isFloat = true;
            // Skips the e and the character after it, which is a sign or the first exponent digit.
            // In 1e-5 the loop then reads 5; in 1e5 it has nothing left to read.
            position += 2;
            while (char.IsAsciiDigit(Peek()))
                position++;
        }
        var text = source[start..position];
        if (isFloat)
            return new Token(TokenKind.Float, text, line, column)
            {
                Float = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            };
        // One more than the largest integer is allowed here: it may be the magnitude of the smallest.
        if (
            !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            || value > 1L + int.MaxValue
        )
            throw new ScriptSyntaxException(line, column, $"the number {text} does not fit in 32 bits");
        return new Token(TokenKind.Integer, text, line, column) { Integer = value };
    }

    Token Quoted(char quote, TokenKind kind)
    {
        var column = Column;
        position++;
        var text = new StringBuilder();
        while (true)
        {
            var c = Peek();
            // Testing position as well tells the end of the source from a real '\0' character
            // inside the text. The error points at the opening quote.
            if (position >= source.Length || c == '\n')
                throw new ScriptSyntaxException(line, column, "the text is not closed on its line");
            position++;
            if (c == quote)
                return new Token(kind, text.ToString(), line, column);
            text.Append(c == '\\' ? Escape() : c);
        }
    }

    /// <summary>
    /// Called with position just after the backslash. At the end of the source Peek gives '\0',
    /// which is refused like any other unknown escape.
    /// </summary>
    char Escape()
    {
        var c = Peek();
        position++;
        return c switch
        {
            'n' => '\n',
            't' => '\t',
            'r' => '\r',
            '\\' or '"' or '\'' => c,
            _ => throw Error($"unknown escape '\\{c}'"),
        };
    }

    ScriptSyntaxException Error(string message) => new(line, Column, message);
}
