/*
 * Builds a footer menu in plain code, with no scene, and checks that its six buttons are created
 * once and that selection and enabling are addressed by button type.
 */
using Nemor.ViewModel;

namespace Client.Tests.UI;

public class FooterMenuTests
{
    [Fact]
    public void ButtonsAreMadeOnceAndSelectionAndEnablingFollowTheirType()
    {
        var footer = new FooterMenu();
        footer.CreateFooterButtons();
        var home = footer.btnHome;
        // The second call must keep the existing objects, or references such as home would point
        // at dead buttons.
        footer.CreateFooterButtons();

        Assert.Same(home, footer.btnHome);
        Assert.Equal(6, footer.buttons.Count);
        Assert.Equal(
            ("", false, true, null),
            (home.balloonAssetString, home.isCautionEnabled, home.useBalloonAnimation, home.actClick)
        );
        footer.SetSelected(FooterMenu.ButtonType.Quest);
        Assert.Equal([footer.btnQuest], footer.buttons.Values.Where(button => button.isSelected));
        // None matches no button, so selecting it clears the selection.
        footer.SetSelected(FooterMenu.ButtonType.None);
        Assert.DoesNotContain(footer.buttons.Values, button => button.isSelected);
        footer.SetEnabled(false);
        footer.SetEnabled(FooterMenu.ButtonType.Home, true);
        Assert.Equal([home], footer.buttons.Values.Where(button => button.isEnabled));
    }
}
