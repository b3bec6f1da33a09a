/*
 * Checks how WebPageDocument.Parse turns HTML into a flat list of blocks, including HTML with
 * unclosed tags, entities and scripts. The block tests render that list to one line of text
 * through Blocks and compare it with an expected string, so a change in kind, order, level or text
 * shows. The link test reads the parsed page directly, because Blocks leaves out links and the
 * title.
 */
using ZUIScripts;

namespace Client.Tests.UI;

/// <summary>How the in-game web view reads a page: the blocks it draws and what it drops.</summary>
public sealed class WebPageDocumentTests
{
    /// <summary>
    /// Prefixes each block by kind; in a table "/" parts the rows, "," the cells, and "*" marks a
    /// header cell. A kind with no arm of its own is written as "p:", just like a paragraph.
    /// </summary>
    private static string Blocks(string html) =>
        string.Join(
            " | ",
            WebPageDocument
                .Parse(html)
                .blocks.Select(block =>
                    block.kind switch
                    {
                        WebPageBlockKind.Heading => $"h{block.level}:{block.Text}",
                        WebPageBlockKind.ListItem => $"li{block.level}:{block.marker}{block.Text}",
                        WebPageBlockKind.Table => "table:"
                            + string.Join(
                                "/",
                                block.rows.Select(row =>
                                    string.Join(",", row.Select(cell => (cell.header ? "*" : "") + cell.Text))
                                )
                            ),
                        WebPageBlockKind.Image => $"img:{block.src}:{block.alt}",
                        _ => "p:" + block.Text,
                    }
                )
        );

    /// <summary>
    /// An open paragraph, heading, list item or cell ends where the next one starts. A nested list
    /// raises the level to 2, and a paragraph holding only an image leaves no empty "p:" behind.
    /// </summary>
    [Theory]
    [InlineData("<h1>お知らせ</h1><p>本文です。</p>", "h1:お知らせ | p:本文です。")]
    [InlineData("<p>一つ目<p>二つ目", "p:一つ目 | p:二つ目")]
    [InlineData("<h2>見出し<p>閉じない見出しの後", "h2:見出し | p:閉じない見出しの後")]
    [InlineData("<p>  空白は\n   ひとつに  </p>", "p:空白は ひとつに")]
    [InlineData("<p>一行目<br>二行目</p>", "p:一行目\n二行目")]
    [InlineData("<p>&lt;b&gt; &amp; &quot;</p>", "p:<b> & \"")]
    [InlineData("<p>3 < 5 で <unknown>中身</unknown></p>", "p:3 < 5 で 中身")]
    [InlineData("<ul><li>赤<li>青</ul><ol><li>一<li>二</ol>", "li1:・赤 | li1:・青 | li1:1.一 | li1:2.二")]
    [InlineData("<ul><li>外<ul><li>内</li></ul></li></ul>", "li1:・外 | li2:・内")]
    [InlineData(
        "<table><tr><th>日付</th><th>内容</th></tr><tr><td>1日</td><td>祭り</td></table>",
        "table:*日付,*内容/1日,祭り"
    )]
    [InlineData("<table><tr><td>閉じない<td>セル</table><p>後</p>", "table:閉じない,セル | p:後")]
    [InlineData("<p><img src=\"lamp.png\" alt=\"灯籠\"></p>", "img:lamp.png:灯籠")]
    public void Reads_blocks(string html, string expected) => Assert.Equal(expected, Blocks(html));

    /// <summary>
    /// The first case has a paragraph inside the script's own string, which must not surface as a
    /// block.
    /// </summary>
    [Theory]
    [InlineData("<p>前</p><script>document.write('<p>悪い</p>')</script><p>後</p>")]
    [InlineData("<p>前</p><SCRIPT type=\"text/javascript\">alert(1)</SCRIPT><p>後</p>")]
    [InlineData("<style>p{color:red}</style><p>前</p><!-- <p>隠れた</p> --><p>後</p>")]
    public void Drops_scripts_styles_and_comments(string html) => Assert.Equal("p:前 | p:後", Blocks(html));

    [Fact]
    public void A_script_left_open_hides_the_rest_of_the_page()
    {
        Assert.Equal("p:前", Blocks("<p>前</p><script>while(true){}<p>後</p>"));
    }

    [Fact]
    public void Keeps_links_with_their_addresses_and_the_title()
    {
        var page = WebPageDocument.Parse(
            "<html><head><title>一覧 &amp; 案内</title></head><body>"
                + "<p><a href=\"announcement/1\">灯籠の夜祭り</a></p>"
                + "<p>詳しくは<a href='https://example.org/a?b=1&amp;c=2'>こちら</a>へ。</p>"
                + "<table><tr><td><a href=x>表の中</a></td></tr></table>"
        );
        Assert.Equal("一覧 & 案内", page.title);
        // Links come in page order, table cells included, with "&amp;" decoded and the unquoted
        // href=x accepted.
        Assert.Equal(
            [("灯籠の夜祭り", "announcement/1"), ("こちら", "https://example.org/a?b=1&c=2"), ("表の中", "x")],
            page.blocks.SelectMany(block => block.Links).Select(link => (link.text, link.href!))
        );
        // Index 1 is the second paragraph, so the head adds no block, and the link's text joins
        // its neighbours without added spaces.
        Assert.Equal("詳しくはこちらへ。", page.blocks[1].Text);
    }
}
