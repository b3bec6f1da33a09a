namespace Nemor;

/// <summary>What the menu's shell state needs of the screen that opened it: the header and footer bars.</summary>
public interface FooterMenuStateParameter
{
    UIView.Handler<HeaderMenuUIView> headerUIView { get; }
    UIView.Handler<FooterMenuUIView> footerUIView { get; }
}
