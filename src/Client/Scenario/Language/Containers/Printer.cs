/*
 * Builds text in a StringBuilder that the caller supplies, one Put at a time. Put fills in the
 * substitutions, writes the indent if the text before it ended a line, then appends. Indent and
 * Outdent must pair up.
 */
using System.Text;

namespace Velloq;

/// <summary>An indenting text writer with named substitutions written as mark + key + mark.</summary>
public sealed class Printer
{
    public StringBuilder m_builder;
    public int m_level;
    public char m_indent_char = ' ';
    public string m_replace;
    public bool m_next;

    public Printer(StringBuilder builder, string mark)
    {
        m_builder = builder;
        m_replace = mark;
    }

    public void Indent() => m_level++;

    public void Outdent()
    {
        m_level--;
        if (m_level < 0)
            throw new Exception("mismatched indent level (negative value)");
    }

    public void Put(string message, params string[] pairs)
    {
        if (string.IsNullOrEmpty(message))
            return;
        if (pairs is { Length: > 0 })
            message = Substitute(message, pairs);
        // Only the start of a Put is indented; a newline inside one message gets no indent after
        // it.
        if (m_next)
            m_builder.Append(m_indent_char, m_level);
        m_builder.Append(message);
        m_next = message.EndsWith('\n');
    }

    string Substitute(string message, string[] pairs)
    {
        if (pairs.Length % 2 != 0)
            throw new Exception("parameter count doesn't match");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < pairs.Length; i += 2)
            values[pairs[i]] = pairs[i + 1];
        // With mark "$" and the pair ("n", "x"), "$n$" becomes "x". Keys are replaced one after
        // another, so inserted text can itself be replaced.
        foreach (var (key, value) in values)
            message = message.Replace(m_replace + key + m_replace, value, StringComparison.Ordinal);
        return message;
    }

    public override string ToString() => m_builder.ToString();
}
