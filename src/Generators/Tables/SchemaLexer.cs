/*
 * Turns schema text into the flat token list that SchemaParser walks by index. Read makes one
 * pass, each branch moving the position past what it consumed, and it stamps tokens with the
 * 1-based line they start on so that later faults can name it. It rejects nothing: the grammar is
 * checked by the parser.
 */
using System.Collections.Generic;

namespace Generators.Tables
{
    /// <summary>Splits schema text into tokens; line comments are skipped.</summary>
    internal static class SchemaLexer
    {
        private const string Punctuation = "{}[]():;,=";

        public static List<SchemaToken> Read(string text)
        {
            var tokens = new List<SchemaToken>();
            int line = 1;
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\n')
                {
                    line++;
                    i++;
                }
                else if (char.IsWhiteSpace(c))
                {
                    i++;
                }
                else if (c == '/' && i + 1 < text.Length && text[i + 1] == '/')
                {
                    while (i < text.Length && text[i] != '\n')
                    {
                        i++;
                    }
                }
                else if (c == '"')
                {
                    // Without a closing quote the rest of the text becomes the token, and the
                    // position then lies past the end, which ends the loop. The quotes themselves
                    // are dropped, so IsQuoted alone tells "key" from key.
                    int end = text.IndexOf('"', i + 1);
                    end = end < 0 ? text.Length : end;
                    tokens.Add(new SchemaToken(text.Substring(i + 1, end - i - 1), line, true));
                    i = end + 1;
                }
                else if (Punctuation.IndexOf(c) >= 0)
                {
                    tokens.Add(new SchemaToken(c.ToString(), line, false));
                    i++;
                }
                else
                {
                    int start = i;
                    // The first character has already failed the other branches, so at least one
                    // is consumed here. For example, id:uint; gives id, a colon, uint and a
                    // semicolon, while a dotted name stays one word.
                    while (
                        i < text.Length
                        && !char.IsWhiteSpace(text[i])
                        && Punctuation.IndexOf(text[i]) < 0
                        && text[i] != '"'
                    )
                    {
                        i++;
                    }

                    tokens.Add(new SchemaToken(text.Substring(start, i - start), line, false));
                }
            }

            return tokens;
        }
    }
}
