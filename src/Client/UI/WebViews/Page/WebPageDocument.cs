/*
 * Turns the text of an HTML page into a flat list of blocks in one forward pass. Parse runs a
 * Reader once over the string; text gathers in a buffer until a tag decides where it belongs, then
 * Flush moves it to the open table cell or the running block. EndBlock and EndTable close what is
 * open and append it to the document if it is not empty. Tags need not be balanced, since opening
 * a block, cell or table closes the one before it. InGameWebView passes the result to its page
 * view to be drawn.
 */
using System;
using System.Collections.Generic;
using System.Net;
using System.Text;

namespace ZUIScripts;

/// <summary>The kinds of block a page is made of, drawn one under another.</summary>
public enum WebPageBlockKind
{
    Heading,
    Paragraph,
    ListItem,
    Table,
    Image,
}

/// <summary>A piece of running text; with <see cref="href"/> set it is a link.</summary>
public sealed record WebPageInline(string text, string? href = null);

/// <summary>One cell of a table row; header cells are drawn apart from data cells.</summary>
public sealed class WebPageCell
{
    public bool header;
    public readonly List<WebPageInline> inlines = [];

    /// <summary>
    /// The cell's pieces joined, with the outer white space cut; a cell without text gives an empty
    /// string.
    /// </summary>
    public string Text => WebPageBlock.Join(inlines);
}

/// <summary>
/// A block of the page: a heading (level 1 to 6), a paragraph, a list item (with its marker), a table (rows of
/// cells) or an image (its address and alternative text).
/// </summary>
public sealed class WebPageBlock
{
    public WebPageBlockKind kind;
    /// <summary>
    /// Heading: 1 to 6, from the tag's digit. List item: the depth of the open lists, so 2 for an
    /// item of a list inside a list. Other kinds leave it 0.
    /// </summary>
    public int level;
    public string marker = "";
    public string src = "";
    public string alt = "";
    public readonly List<WebPageInline> inlines = [];
    public readonly List<List<WebPageCell>> rows = [];

    public string Text => Join(inlines);

    /// <summary>
    /// Links of the running text first, then those of the cells, row by row. Only a null address
    /// means plain text: a link tag with an empty address is still listed.
    /// </summary>
    public IEnumerable<WebPageInline> Links
    {
        get
        {
            foreach (var inline in inlines)
                if (inline.href is not null)
                    yield return inline;
            foreach (var row in rows)
            foreach (var cell in row)
            foreach (var inline in cell.inlines)
                if (inline.href is not null)
                    yield return inline;
        }
    }

    /// <summary>
    /// Trims only the outer ends, so breaks and spaces between pieces stay. A block that holds
    /// nothing but line breaks thus joins to an empty string, which EndBlock relies on to drop it.
    /// </summary>
    internal static string Join(List<WebPageInline> inlines)
    {
        var text = new StringBuilder();
        foreach (var inline in inlines)
            text.Append(inline.text);
        return text.ToString().Trim();
    }
}

/// <summary>
/// A web page read into the few things the in-game view draws: headings, paragraphs, list items, tables, images
/// and the links in them. Scripts, styles and anything else are dropped, never run; tags left open are closed
/// where the next block begins, and unknown tags keep only their text.
/// </summary>
public sealed class WebPageDocument
{
    public string title = "";
    public readonly List<WebPageBlock> blocks = [];

    // Elements whose whole content is dropped.
    private static readonly HashSet<string> Hidden = new(StringComparer.OrdinalIgnoreCase)
    {
        "script",
        "style",
        "template",
        "noscript",
        "iframe",
        "object",
        "svg",
        "select",
        "textarea",
        "button",
    };

    // Elements that end the running block and start a new one.
    private static readonly HashSet<string> Breaking = new(StringComparer.OrdinalIgnoreCase)
    {
        "p",
        "div",
        "section",
        "article",
        "header",
        "footer",
        "main",
        "nav",
        "blockquote",
        "pre",
        "hr",
        "ul",
        "ol",
        "dl",
        "dt",
        "dd",
        "body",
        "html",
    };

    public static WebPageDocument Parse(string html)
    {
        var reader = new Reader(html);
        reader.Run();
        return reader.document;
    }

    /// <summary>
    /// Holds the state of a single pass, so each page needs a new instance. A cell is open only
    /// while a table is: td and th are ignored outside a table, and EndTable closes the cell before
    /// it lets go of the table.
    /// </summary>
    private sealed class Reader(string html)
    {
        public readonly WebPageDocument document = new();
        /// <summary>
        /// Undecoded text since the last flush. Tags that neither break a block nor change the link
        /// leave it alone, so "un&lt;b&gt;like&lt;/b&gt;ly" becomes the one piece "unlikely".
        /// </summary>
        private readonly StringBuilder pending = new();
        /// <summary>
        /// One entry for each open list, innermost on top: whether it is numbered, and how many
        /// items it has had.
        /// </summary>
        private readonly Stack<(bool ordered, int count)> lists = new();
        private WebPageBlock? block;
        private WebPageBlock? table;
        private WebPageCell? cell;
        /// <summary>
        /// The link that flushed text is tagged with. Ending a block does not clear it, so a link
        /// wrapped around a whole paragraph still marks the text inside.
        /// </summary>
        private string? href;
        private bool inTitle;
        private int position;

        public void Run()
        {
            // ReadMarkup moves the position forward on each of its paths, which is what ends this
            // loop.
            while (position < html.Length)
            {
                var open = html.IndexOf('<', position);
                if (open < 0)
                {
                    AddText(html[position..]);
                    break;
                }
                AddText(html[position..open]);
                position = open;
                ReadMarkup();
            }
            // What the page left open is closed here. With a cell open, EndBlock only flushes into
            // it, and EndTable then stores the table.
            EndBlock();
            EndTable();
        }

        private void ReadMarkup()
        {
            // Comments come before the general tag case because they may contain ">": "<!-- a > b
            // -->" would otherwise end at the first ">" and leave " b -->" as text. A comment that
            // is not closed drops the rest of the page.
            if (html.AsSpan(position).StartsWith("<!--"))
            {
                var end = html.IndexOf("-->", position + 4, StringComparison.Ordinal);
                position = end < 0 ? html.Length : end + 3;
                return;
            }
            var first = position + 1 < html.Length ? html[position + 1] : ' ';
            if (!char.IsAsciiLetter(first) && first is not ('/' or '!' or '?'))
            {
                // Not a tag ("< 3", "<=" ...): the "<" is text.
                AddText("<");
                position++;
                return;
            }
            var close = html.IndexOf('>', position + 1);
            if (close < 0)
            {
                // A lone "<" at the end is text.
                AddText(html[position..]);
                position = html.Length;
                return;
            }
            var inside = html[(position + 1)..close];
            position = close + 1;
            if (inside.Length == 0 || inside[0] is '!' or '?')
                return;
            var closing = inside[0] == '/';
            var body = closing ? inside[1..] : inside;
            var nameEnd = 0;
            // The name stops at the first character that is not a letter, digit or hyphen, so
            // "<br/>" gives the name "br" and the attributes "/".
            while (nameEnd < body.Length && (char.IsLetterOrDigit(body[nameEnd]) || body[nameEnd] == '-'))
                nameEnd++;
            if (nameEnd == 0)
                return;
            // The tag switches compare with lower-case names, so "<TD>" has to be lowered first.
            var name = body[..nameEnd].ToLowerInvariant();
            if (closing)
                CloseTag(name);
            else
                OpenTag(name, body[nameEnd..]);
        }

        private void OpenTag(string name, string attributes)
        {
            if (Hidden.Contains(name))
            {
                // A self-closed element has no content to skip; searching for its end tag would
                // swallow the text that follows.
                if (!attributes.TrimEnd().EndsWith('/'))
                    SkipPast(name);
                return;
            }
            switch (name)
            {
                case "title":
                    inTitle = true;
                    return;
                case "h1" or "h2" or "h3" or "h4" or "h5" or "h6":
                    EndBlock();
                    block = new WebPageBlock { kind = WebPageBlockKind.Heading, level = name[1] - '0' };
                    return;
                case "li":
                    EndBlock();
                    // The entry is a value, so it is popped, counted up and pushed back. In
                    // "<ol><li>a<li>b" it goes from 0 to 1 to 2, giving the markers "1." and "2.".
                    // A nested list pushes its own entry, and the outer count goes on once that
                    // one is popped. An item outside a list counts as unnumbered.
                    var (ordered, count) = lists.Count > 0 ? lists.Pop() : (false, 0);
                    count++;
                    lists.Push((ordered, count));
                    block = new WebPageBlock
                    {
                        kind = WebPageBlockKind.ListItem,
                        level = Math.Max(1, lists.Count),
                        marker = ordered ? count + "." : "・",
                    };
                    return;
                case "ul" or "ol":
                    EndBlock();
                    lists.Push((name == "ol", 0));
                    return;
                case "table":
                    // Tables do not nest: one that opens inside a cell first ends the outer table,
                    // which is stored with the rows read so far.
                    EndBlock();
                    EndTable();
                    table = new WebPageBlock { kind = WebPageBlockKind.Table };
                    return;
                case "tr":
                    if (table is null)
                        return;
                    // Also closes a cell whose end tag was left out, before the new row is added.
                    EndCell();
                    table.rows.Add([]);
                    return;
                case "td" or "th":
                    if (table is null)
                        return;
                    EndCell();
                    // A cell that comes before the first row tag gets a row of its own.
                    if (table.rows.Count == 0)
                        table.rows.Add([]);
                    cell = new WebPageCell { header = name == "th" };
                    table.rows[^1].Add(cell);
                    return;
                case "br":
                    // Passed raw because Collapse would turn the line break into a space.
                    AddText("\n", raw: true);
                    return;
                case "a":
                    // The text before the link must be stored while the old address still holds.
                    // "see <a href=x>this</a> now" gives "see " without an address, "this" with x,
                    // and " now" without one.
                    Flush();
                    href = Attribute(attributes, "href");
                    return;
                case "img":
                    // A picture splits the running text: what came before is stored first, and
                    // what follows starts a new paragraph. Inside a cell the block ending only
                    // flushes, and the picture is reduced to its alternative text in the right
                    // place.
                    EndBlock();
                    var image = new WebPageBlock
                    {
                        kind = WebPageBlockKind.Image,
                        // A picture tag may leave out its address or its text; a missing one is empty.
                        src = Attribute(attributes, "src") ?? "",
                        alt = Attribute(attributes, "alt") ?? "",
                    };
                    if (cell is not null)
                        cell.inlines.Add(new WebPageInline(image.alt));
                    else
                        document.blocks.Add(image);
                    return;
            }
            if (Breaking.Contains(name))
                EndBlock();
        }

        private void CloseTag(string name)
        {
            switch (name)
            {
                case "title":
                    inTitle = false;
                    return;
                case "a":
                    Flush();
                    href = null;
                    return;
                case "ul" or "ol":
                    EndBlock();
                    // A stray end tag may arrive with no list open, and popping an empty stack
                    // would throw.
                    if (lists.Count > 0)
                        lists.Pop();
                    return;
                case "td" or "th":
                    EndCell();
                    return;
                case "table":
                    EndTable();
                    return;
            }
            if (name is "h1" or "h2" or "h3" or "h4" or "h5" or "h6" or "li" || Breaking.Contains(name))
                EndBlock();
        }

        // Drops everything up to the matching end tag (or the end of the page when it never comes).
        private void SkipPast(string name)
        {
            // The content is searched as plain text, so a "<" within a script is not taken for a
            // tag. The position already lies behind the start tag.
            var end = html.IndexOf("</" + name, position, StringComparison.OrdinalIgnoreCase);
            if (end < 0)
            {
                position = html.Length;
                return;
            }
            var close = html.IndexOf('>', end);
            position = close < 0 ? html.Length : close + 1;
        }

        private void AddText(string text, bool raw = false)
        {
            if (text.Length == 0)
                return;
            if (inTitle)
            {
                document.title += Collapse(WebUtility.HtmlDecode(text), false).Trim();
                return;
            }
            if (raw)
            {
                // Flushing first keeps the order: the text before the break is stored ahead of it.
                Flush();
                Target().Add(new WebPageInline(text, href));
                return;
            }
            pending.Append(text);
        }

        private void Flush()
        {
            if (pending.Length == 0)
                return;
            var raw = pending.ToString();
            // Cleared before the table check, so that white space or text between cells is dropped
            // and does not slip into the next cell.
            pending.Clear();
            if (table is not null && cell is null)
                return;
            var target = Target();
            // At the start of a block or cell, and right after a line break, leading white space
            // is cut: "a<br>  b" gives "a", the break and "b".
            var start = target.Count == 0 || target[^1].text.EndsWith('\n');
            // Decoding comes after the tags were split off, so "&lt;p&gt;" shows as the text "<p>"
            // and never acts as a tag. It comes before collapsing, so decoded non-breaking spaces
            // are collapsed too.
            var text = Collapse(WebUtility.HtmlDecode(raw), start);
            if (text.Length > 0)
                target.Add(new WebPageInline(text, href));
        }

        private List<WebPageInline> Target()
        {
            if (cell is not null)
                return cell.inlines;
            // A line break between cells has no place to go; it lands in a list that nobody keeps.
            if (table is not null)
                return [];
            // Text outside any block opens a paragraph by itself.
            block ??= new WebPageBlock { kind = WebPageBlockKind.Paragraph };
            return block.inlines;
        }

        private void EndCell()
        {
            // Must run before the cell is let go: with a table open and no cell, Flush throws the
            // text away.
            Flush();
            cell = null;
        }

        private void EndTable()
        {
            if (table is null)
                return;
            EndCell();
            // Row tags without cells leave empty rows behind; a table with no other rows is not
            // stored at all.
            table.rows.RemoveAll(row => row.Count == 0);
            if (table.rows.Count > 0)
                document.blocks.Add(table);
            table = null;
        }

        private void EndBlock()
        {
            // Block tags inside a cell do not end it: "<td><p>a</p><p>b</p></td>" stays one cell
            // with the pieces "a" and "b".
            if (cell is not null)
            {
                Flush();
                return;
            }
            Flush();
            if (block is not null && block.Text.Length > 0)
                document.blocks.Add(block);
            block = null;
        }

        // White space runs become one space, as a browser shows them; line breaks come only from <br>.
        private static string Collapse(string text, bool trimStart)
        {
            var output = new StringBuilder(text.Length);
            // Starting as if a space had just been written drops the leading run: "  a  b " gives
            // "a b " when trimming and " a b " when not. One trailing space stays, to part this
            // piece from the next.
            var space = trimStart;
            foreach (var c in text)
            {
                // The ideographic space is kept as written, also in runs.
                if (char.IsWhiteSpace(c) && c != '\u3000')
                {
                    if (!space)
                        output.Append(' ');
                    space = true;
                    continue;
                }
                output.Append(c);
                space = false;
            }
            return output.ToString();
        }

        /// <summary>
        /// Gives the decoded value of the first attribute with that name, an empty string when it
        /// has no value, and null when it is missing. For href, "a?x=1&amp;amp;y=2" gives
        /// "a?x=1&amp;y=2".
        /// </summary>
        private static string? Attribute(string attributes, string name)
        {
            var i = 0;
            while (i < attributes.Length)
            {
                while (i < attributes.Length && (char.IsWhiteSpace(attributes[i]) || attributes[i] == '/'))
                    i++;
                var start = i;
                while (i < attributes.Length && attributes[i] != '=' && !char.IsWhiteSpace(attributes[i]))
                    i++;
                var key = attributes[start..i];
                while (i < attributes.Length && char.IsWhiteSpace(attributes[i]))
                    i++;
                string value = "";
                if (i < attributes.Length && attributes[i] == '=')
                {
                    i++;
                    while (i < attributes.Length && char.IsWhiteSpace(attributes[i]))
                        i++;
                    if (i < attributes.Length && attributes[i] is '"' or '\'')
                    {
                        var quote = attributes[i++];
                        var end = attributes.IndexOf(quote, i);
                        // Without an end quote the value runs to the end of the tag, and the
                        // Math.Min below keeps the position within the string.
                        if (end < 0)
                            end = attributes.Length;
                        value = attributes[i..end];
                        i = Math.Min(attributes.Length, end + 1);
                    }
                    else
                    {
                        var valueStart = i;
                        // An unquoted value ends only at white space, so "href=/news/" keeps its
                        // last slash.
                        while (i < attributes.Length && !char.IsWhiteSpace(attributes[i]))
                            i++;
                        value = attributes[valueStart..i];
                    }
                }
                // Reached when only white space or slashes were left; it keeps each pass moving
                // forward.
                if (key.Length == 0 && i == start)
                    i++;
                if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                    return WebUtility.HtmlDecode(value);
            }
            return null;
        }
    }
}
