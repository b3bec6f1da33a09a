using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.UI;

/// <summary>A view made to see the header as a footer menu sets it playing out; its contents-out calls the watch.</summary>
public interface IWatchedView
{
    HeaderWatch watch { get; }
}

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

    /// <summary>
    /// Puts a watched view of the page's type on a scene object named for that page, hands its handle to the menu
    /// that <paramref name="menuOver"/> builds over it, and checks that menu's fade-out as
    /// <see cref="AssertViewFirstThenHeader"/> does.
    /// </summary>
    public static void AssertMenuOver<TWatched, TView>(
        System.Func<UIView.Handler<TView>, System.Action<System.Action>> menuOver,
        bool endsAtOnce = false
    )
        where TWatched : TView, IWatchedView, new()
        where TView : UIView
    {
        var view = new SceneObject(typeof(TView).Name, typeof(RectTransform)).AddComponent<TWatched>();
        view.watch.AssertViewFirstThenHeader(menuOver(new UIView.Handler<TView>(view)), endsAtOnce);
    }
}
