/*
 * Checks the built-in web page view: loading, failure, retry, links and the way back, the refusal
 * of local files, and the turning of HTML into text blocks. The first two drive the view in a
 * started client, the last calls the parser directly.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Chrome;

namespace Qalvin.Tests.Shell;

public sealed class WebViewTests : StartupTest
{
    [Fact]
    public void APageLoadsFailsRetriesAndFollowsLinks() => Isolated(() =>
    {
        StartClient();
        using (Traffic.Spoil("privacy", Fault.Status(500)))
        {
            Click("隐私政策");
            See("页面加载失败");
            Screenshot("failed");
        }
        // The link is relative, so it only works if it is resolved against the address of the page
        // that holds it.
        using (Traffic.Spoil("privacy", Fault.Answer("<p>参见<a href='../rules/index.html'>条款全文</a></p>")))
        {
            Click("重试");
            using (Stall("rules"))
            {
                Click("条款全文");
                See("正在加载...");
            }
            See("一、服务内容");
            Screenshot("terms");
            Click("返回");
            See("条款全文");
        }
        Press(Key.Escape);
        Hover("同意");
        // Escape must discard the view, not just hide it.
        Assert.Null(LeafportTools.webView);
    });

    [Fact]
    public void FilesOfThisMachineAreNotShown() => Isolated(() =>
    {
        StartClient();
        var file = Path.Combine(TempFolder, "secret.html");
        File.WriteAllText(file, "<p>秘密</p>");
        // Both spellings are tried, a bare path and a file address.
        foreach (var address in new[] { file, "file://" + file })
        {
            LeafportTools.OpenWebView(address);
            Frames(5);
            Assert.True(Sees("无法打开这个地址") && !Sees("秘密"));
        }
    });

    /// <summary>
    /// Blocks are joined by a bar. Only an item's first paragraph carries its marker, hence 1.a|b,
    /// and escaped tags must survive as plain text.
    /// </summary>
    [Theory]
    [InlineData("<h1>题</h1>a\n  <b>b</b><br>c<script>x()</script>", "题|a b\nc")]
    [InlineData("<ol><li><p>a</p><p>b</p><li>c<ul><li>d</ul></ol>", "1.a|b|2.c|•d")]
    [InlineData("<p>&lt;size=900&gt;a&lt;/size&gt; &lt;br&gt;", "<size=900>a</size> <br>")]
    public void HtmlBecomesBlocksOfText(string html, string expected) => Assert.Equal(expected, string.Join('|',
        WebPage.Parse(html, new Uri("http://a/")).Blocks.Select(block => block.Marker + Markup.Strip(block.RichText))));
}
