using Desktop.Startup;

namespace Desktop.Tests.Startup;

public sealed class SystemBrowserTests
{
    // The address reaches the opener as one argument, whatever it holds: nothing in it is read by a shell.
    [Fact]
    public void The_address_is_the_openers_one_argument_and_no_shell_reads_it()
    {
        var address = new Uri("http://127.0.0.1:8080/web/broadcasts?a=1&b=$(id);x");
        var start = SystemBrowser.Opener(address);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(address.AbsoluteUri, start.FileName);
            return;
        }
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal([address.AbsoluteUri], start.ArgumentList);
    }
}
