/*
 * Reads one schema file by recursive descent over the token list from SchemaLexer. Parse drives
 * ParseFile, which picks a method by the leading keyword; all of them move forward through the
 * shared index next by way of Peek, Take, TakeWord and Expect, with no backtracking. A syntax
 * fault is thrown as SchemaSyntaxException and caught in Parse, which records it, so the caller
 * gets a SchemaFile either way. Enums and tables are added only after their closing brace, so
 * those completed before a fault remain in the result.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Generators.Tables
{
    /// <summary>
    /// Reads the subset of the schema language that the master tables use: <c>namespace</c>, <c>include</c>,
    /// <c>enum Name : uint { A = 0, ... }</c>, <c>table Name { field: type (key); ... }</c> and <c>root_type</c>.
    /// Field slots follow declaration order.
    /// </summary>
    internal sealed class SchemaParser
    {
        private readonly List<SchemaToken> tokens;
        private readonly string path;
        private readonly SchemaFile file;
        /// <summary>
        /// Applies to the enums and tables that follow the namespace line, until another one
        /// replaces it; empty before the first.
        /// </summary>
        private string ns = "";
        /// <summary>
        /// Index of the first token not yet consumed; only Take advances it.
        /// </summary>
        private int next;

        private SchemaParser(string path, string text)
        {
            this.path = path;
            file = new SchemaFile(path);
            tokens = SchemaLexer.Read(text);
        }

        public static SchemaFile Parse(string path, string text)
        {
            var parser = new SchemaParser(path, text);
            try
            {
                parser.ParseFile();
            }
            catch (SchemaSyntaxException e)
            {
                parser.file.Errors.Add(new SchemaError(path, e.Line, e.Message));
            }

            return parser.file;
        }

        private void ParseFile()
        {
            while (next < tokens.Count)
            {
                SchemaToken word = Take();
                switch (word.Text)
                {
                    case "namespace":
                        ns = TakeWord();
                        Expect(";");
                        break;
                    case "include":
                        // The included path is read and dropped: SchemaModel joins the files by
                        // declared name, so nothing is loaded from here.
                        Take();
                        Expect(";");
                        break;
                    case "root_type":
                        file.RootTypes.Add(TakeWord());
                        Expect(";");
                        break;
                    case "enum":
                        ParseEnum();
                        break;
                    case "table":
                        // The keyword's line is passed on because the token is already consumed,
                        // and later faults about the table point there.
                        ParseTable(word.Line);
                        break;
                    default:
                        throw new SchemaSyntaxException(word.Line, "unexpected '" + word.Text + "'");
                }
            }
        }

        private void ParseEnum()
        {
            string name = TakeWord();
            Expect(":");
            SchemaToken underlying = Take();
            if (underlying.Text != "uint")
            {
                throw new SchemaSyntaxException(underlying.Line, "enum " + name + " must be stored as uint");
            }

            Expect("{");
            var values = new List<KeyValuePair<string, uint>>();
            // Holds the number for the next member without an explicit one: A, B = 5, C gives 0, 5
            // and 6.
            uint value = 0;
            while (Peek() != "}")
            {
                string member = TakeWord();
                if (Peek() == "=")
                {
                    Take();
                    SchemaToken number = Take();
                    // NumberStyles.None admits digits only, so a sign, a hexadecimal prefix or a
                    // value above 4294967295 is a fault.
                    if (!uint.TryParse(number.Text, NumberStyles.None, CultureInfo.InvariantCulture, out value))
                    {
                        throw new SchemaSyntaxException(number.Line, "'" + number.Text + "' is not an unsigned number");
                    }
                }

                values.Add(new KeyValuePair<string, uint>(member, value));
                value++;
                // The comma is optional, so a trailing one before the closing brace is accepted.
                if (Peek() == ",")
                {
                    Take();
                }
            }

            Expect("}");
            file.Enums.Add(new SchemaEnum(name, ns, values));
        }

        private void ParseTable(int line)
        {
            string name = TakeWord();
            Expect("{");
            var fields = new List<SchemaField>();
            while (Peek() != "}")
            {
                string fieldName = TakeWord();
                Expect(":");
                bool isVector = Peek() == "[";
                if (isVector)
                {
                    Take();
                }

                string typeName = TakeWord();
                if (isVector)
                {
                    Expect("]");
                }

                bool isKey = Peek() == "(" && ParseAttributes();
                Expect(";");
                // The count before the add is the slot: the first field gets 0 and the second 1,
                // which SchemaField turns into vtable offsets 4 and 6. Reordering fields in a
                // schema therefore changes where they are read.
                fields.Add(new SchemaField(fieldName, fields.Count, typeName, isVector, isKey));
            }

            Expect("}");
            file.Tables.Add(new SchemaTable(name, ns, fields, path, line));
        }

        // Returns whether the attribute list marks the field as the key; other attributes are not used here.
        private bool ParseAttributes()
        {
            Expect("(");
            bool isKey = false;
            while (Peek() != ")")
            {
                SchemaToken attribute = Take();
                if (attribute.Text == "key")
                {
                    isKey = true;
                }
                else if (attribute.Text == ":")
                {
                    // Drops the single token after a colon, whatever it is.
                    Take();
                }
                else if (attribute.Text != ",")
                {
                    throw new SchemaSyntaxException(attribute.Line, "unknown attribute '" + attribute.Text + "'");
                }
            }

            Expect(")");
            return isKey;
        }

        /// <summary>
        /// Throws at the end of the tokens, which is what stops the loops that wait for a closing
        /// brace or parenthesis when it never comes.
        /// </summary>
        private string Peek()
        {
            if (next >= tokens.Count)
            {
                throw new SchemaSyntaxException(LastLine(), "unexpected end of file");
            }

            return tokens[next].Text;
        }

        private SchemaToken Take()
        {
            // Called only for its end-of-file check, before the index moves.
            Peek();
            return tokens[next++];
        }

        private string TakeWord()
        {
            SchemaToken token = Take();
            // Only the first character is tested, so a number or punctuation mark is refused while
            // digits and dots may follow.
            if (token.IsQuoted || token.Text.Length == 0 || !(char.IsLetter(token.Text[0]) || token.Text[0] == '_'))
            {
                throw new SchemaSyntaxException(token.Line, "a name was expected, not '" + token.Text + "'");
            }

            return token.Text;
        }

        private void Expect(string text)
        {
            SchemaToken token = Take();
            // Quoted text never stands in for punctuation, even when its content is the same
            // character.
            if (token.Text != text || token.IsQuoted)
            {
                throw new SchemaSyntaxException(token.Line, "'" + text + "' was expected, not '" + token.Text + "'");
            }
        }

        /// <summary>
        /// The end of the file has no token of its own, so faults there are placed on the last
        /// token's line.
        /// </summary>
        private int LastLine() => tokens.Count == 0 ? 1 : tokens[tokens.Count - 1].Line;
    }
}
