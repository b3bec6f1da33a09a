/*
 * Keeps the state of the footer's buttons, each reachable by its type in the map and by a named
 * field. CreateFooterButtons has to run first, since it fills both. The setters go through the map
 * and skip a type that has no button yet, while ClearDelegate goes through the fields.
 */
using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The footer menu's six buttons between the main screens; the fields and the map hold the same buttons.</summary>
public class FooterMenu : ViewModel
{
    public enum ButtonType
    {
        None = 0,
        Home = 1,
        Quest = 2,
        Party = 3,
        Enhance = 4,
        Lottery = 5,
        Menu = 6,
    }

    /// <summary>One button's state.</summary>
    public class FooterButton
    {
        public bool isEnabled = true;
        public bool isSelected;
        public bool isCautionEnabled;
        public string balloonAssetString = "";
        public bool useBalloonAnimation = true;
        /// <summary>
        /// Set from outside this class and dropped by ClearDelegate.
        /// </summary>
        public Action actClick;
    }

    public FooterButton btnHome;
    public FooterButton btnQuest;
    public FooterButton btnParty;
    public FooterButton btnEnhance;
    public FooterButton btnLottery;
    public FooterButton btnMenu;
    public Dictionary<ButtonType, FooterButton> buttons = new();

    /// <summary>
    /// Running it again is harmless to the state: the map hands back the existing buttons, with
    /// their flags and click actions.
    /// </summary>
    public void CreateFooterButtons()
    {
        btnHome = CreateFooterButton(ButtonType.Home);
        btnLottery = CreateFooterButton(ButtonType.Lottery);
        btnEnhance = CreateFooterButton(ButtonType.Enhance);
        btnQuest = CreateFooterButton(ButtonType.Quest);
        btnParty = CreateFooterButton(ButtonType.Party);
        btnMenu = CreateFooterButton(ButtonType.Menu);
    }

    /// <summary>The button of that type, made with its defaults the first time.</summary>
    public FooterButton CreateFooterButton(ButtonType type)
    {
        if (buttons.TryGetValue(type, out var button))
            return button;
        button = new FooterButton();
        buttons.Add(type, button);
        return button;
    }

    /// <summary>Marks the button of that type only; <see cref="ButtonType.None"/> deselects all.</summary>
    public void SetSelected(ButtonType type)
    {
        foreach (var (buttonType, button) in buttons)
            button.isSelected = buttonType == type;
    }

    public void SetEnabled(bool enabled)
    {
        foreach (var button in buttons.Values)
            button.isEnabled = enabled;
    }

    /// <summary>
    /// A call made before the button exists is lost: disabling Quest too early still gives an
    /// enabled Quest button later, because new ones start enabled.
    /// </summary>
    public void SetEnabled(ButtonType type, bool enabled)
    {
        if (buttons.TryGetValue(type, out var button))
            button.isEnabled = enabled;
    }

    public void SetBalloonAssetString(ButtonType type, string assetString)
    {
        if (buttons.TryGetValue(type, out var button))
            button.balloonAssetString = assetString;
    }

    public void SetCautionIcon(ButtonType type, bool enable)
    {
        if (buttons.TryGetValue(type, out var button))
            button.isCautionEnabled = enable;
    }

    /// <summary>
    /// Lets go of the click handlers, and so of whatever objects they hold, while selection,
    /// balloons and the other flags stay. The null check allows a call before CreateFooterButtons.
    /// </summary>
    public void ClearDelegate()
    {
        foreach (var button in new[] { btnHome, btnQuest, btnParty, btnEnhance, btnLottery, btnMenu })
            if (button is not null)
                button.actClick = null;
    }
}
