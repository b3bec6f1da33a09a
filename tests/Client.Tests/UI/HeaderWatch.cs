using Nemor;

namespace Client.Tests.UI;

/// <summary>What a watched view saw of the header as a footer menu set it playing out, and the end it was handed.</summary>
public sealed class HeaderWatch
{
    public bool? shownAsItLeft;
    public System.Action pending;

    /// <summary>Called from the watched view's contents-out.</summary>
    public void Leaving(System.Action onFinished)
    {
        shownAsItLeft = HeaderMenuUIView.isShowing;
        pending = onFinished;
    }

    /// <summary>
    /// With the header shown, runs a menu's fade-out over the watched view: the view is set playing out while the
    /// header still shows and the header is hidden after; the menu goes on at the view's end (at once when the view
    /// ends as it starts). The header's flag is put back after.
    /// </summary>
    public void AssertViewFirstThenHeader(System.Action<System.Action> fadeOut, bool endsAtOnce = false)
    {
        var shown = HeaderMenuUIView.isShowing;
        try
        {
            HeaderMenuUIView.isShowing = true;
            var finished = false;

            fadeOut(() => finished = true);

            Assert.True(shownAsItLeft);
            Assert.False(HeaderMenuUIView.isShowing);
            Assert.Equal(endsAtOnce, finished);
            if (!endsAtOnce)
            {
                pending();
                Assert.True(finished);
            }
        }
        finally
        {
            HeaderMenuUIView.isShowing = shown;
        }
    }
}
