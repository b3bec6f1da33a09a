namespace ContentCompiler.Scripts.Syntax;

/// <summary>A source token; <see cref="Text"/> is the word, the decoded text or the punctuation.</summary>
sealed record Token(TokenKind Kind, string Text, int Line, int Column)
{
    public long Integer { get; init; }
    public float Float { get; init; }

    public bool Is(string punct) => Kind == TokenKind.Punct && Text == punct;

    public bool IsWord(string word) => Kind == TokenKind.Word && Text == word;

    public override string ToString() =>
        Kind switch
        {
            TokenKind.End => "the end of the file",
            TokenKind.Text => "a text",
            TokenKind.Integer or TokenKind.Float => "a number",
            _ => $"'{Text}'",
        };
}
