namespace Nemor;

/// <summary>
/// What the menu's shell state needs of the screen that opened it: the screen's ways to the other screens and the
/// header and footer bars.
/// </summary>
public interface FooterMenuStateParameter
{
    LauncherTransition launcherTransition { get; }
    UIView.Handler<HeaderMenuUIView> headerUIView { get; }
    UIView.Handler<FooterMenuUIView> footerUIView { get; }
}
