using System.Collections.Generic;
using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;
using Supporter = Nemor.ViewModel.Supporter;

namespace Nemor;

/// <summary>
/// A list entry of one candidate supporter: the player's name, title, rank, comment and last login, the character's
/// eight stats, and icons of the character, its three weapons and its first gear, which never react to touch here.
/// The icons are made on the first drawing that needs them and kept for the next supporter drawn. It drives its own
/// animator (appear, mode change and the two exits).
/// </summary>
public partial class ScrollviewSupporterItem : ModelBasedUIView<Supporter>
{
    public const string TriggerAppear = "Appear";
    public const string TriggerChangeMode = "ChangeMode";
    public const string TriggerSelectedOut = "SelectedOut";
    public const string TriggerNormalOut = "NormalOut";
    public const string LastLoginFormat = "最終ログイン：{0}前\t";
    public const string MinutesFormat = "{0}分";
    public const string HoursFormat = "{0}時間";
    public const string DaysFormat = "{0}日";
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    public AnimationKeyEvent ScrollviewSupporterItemAnimationKeyEvent;
    public Animator ScrollviewSupporterItemAnimator;
    public Button BtnSupporterButton;

    // This game's layout draws both marks as shapes and panels rather than pictures: they are held as any graphic.
    public Graphic IconTitle;
    public Graphic IconFollow;
    public RectTransform Vek1RectTransform;
    public RectTransform Vek2RectTransform;
    public RectTransform Vek3RectTransform;
    public RectTransform Equipment1RectTransform;
    public RectTransform CharacterRectTransform;
    public RectTransform PanelStatus;
    public RectTransform PanelVekEquipment;
    public RectTransform PanelComment;
    public Text TxtUsername;
    public Text TxtTitle;
    public Text TxtRankNum;
    public Text TxtComment;
    public Text TxtLastLogin;
    public Text TxtHp;
    public Text TxtMp;
    public Text TxtAtp;
    public Text TxtDfp;
    public Text TxtSor;
    public Text TxtMgr;
    public Text TxtVit;
    public Text TxtLck;

    public Vector3 vekIconScale = Vector3.one;
    public Vector3 gearIconScale = Vector3.one;
    public Vector3 characterIconScale = Vector3.one;
    public VekIconButton vekIconButton;
    public GearIconButton gearIconButton;
    public CharacterIconButton characterIconButton;

    public Dictionary<int, VekIconButton> vekIconButtons = [];
    public GearIconButton gearIconButtonInstance;
    public CharacterIconButton characterIconButtonInstance;

    public static ScrollviewSupporterItem Instantiate(ScrollviewSupporterItem origin) =>
        EngineObject.Instantiate(origin);

    // This game's entry layout keeps its icon templates inside the entry; shown, each would draw as a stray empty icon
    // beside its copies, so they stay hidden and only the copies show.
    protected override void Awake()
    {
        base.Awake();
        foreach (Component template in new Component[] { vekIconButton, gearIconButton, characterIconButton })
            if (template && template.transform.IsChildOf(transform))
                template.sceneObject.SetActive(false);
    }

    public void PrePlayAppear() => ListItemAnimation.PrePlayAppear(ScrollviewSupporterItemAnimator, TriggerAppear);

    public void PlayAppear() => ListItemAnimation.PlayAppear(ScrollviewSupporterItemAnimator, TriggerAppear);

    public void PlayChangeMode(System.Action callback) =>
        ListItemAnimation.PlayChangeMode(
            ScrollviewSupporterItemAnimator,
            ScrollviewSupporterItemAnimationKeyEvent,
            TriggerChangeMode,
            callback
        );

    public void PlaySelectedOut() => Fire(TriggerSelectedOut);

    public void PlayNormalOut() => Fire(TriggerNormalOut);

    protected override void RefreshView()
    {
        var model = viewModel;
        // Another player's own words are drawn as they stand: tags in them stay letters.
        UIUtils.SetPlayerText(TxtUsername, model.Name);
        UIUtils.SetPlayerText(TxtTitle, model.Title);
        TxtRankNumSetter(model.Rank.ToString(CultureInfo.InvariantCulture));
        UIUtils.SetPlayerText(TxtComment, model.Comment);
        TxtLastLoginSetter(
            string.Format(
                CultureInfo.InvariantCulture,
                LastLoginFormat,
                GetLastLoggedInText(GameFlowUtils.GetUnixTimeStampNow() - model.LastLoggedIn)
            )
        );
        if (model.IsFriend)
            ShowIconFollow();
        else
            HideIconFollow();
        DrawStatus(model.Status);
        // A supporter's weapons and gear come in slot order with the empty slots left out, so there may be fewer than
        // three of either: a slot past the end is empty.
        for (var slot = 0; slot < 3; slot++)
        {
            var vek = slot < model.Veks.Length ? model.Veks[slot] : null;
            if (vek is { id: not 0 })
                Bind(GetVekIconButton(slot), vek);
            else
                RemoveVekIconButton(slot);
        }
        var gear = model.Gears.Length > 0 ? model.Gears[0] : null;
        if (gear is { id: not 0 })
            Bind(GetGearIconButton(), gear);
        else
            RemoveGearIconButton();
        if (model.Character is { id: not 0 } character)
            Bind(GetCharacterIconButton(), character);
        else
            RemoveCharacterIconButton();
    }

    private void DrawStatus(ViewModel.Status status)
    {
        TxtHpSetter(Number(status.HP));
        TxtMpSetter(Number(status.MP));
        TxtAtpSetter(Number(status.ATP));
        TxtDfpSetter(Number(status.DFP));
        TxtLckSetter(Number(status.LCK));
        TxtMgrSetter(Number(status.MGR));
        TxtSorSetter(Number(status.SOR));
        TxtVitSetter(Number(status.VIT));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>How long ago, in whole minutes under an hour, whole days from a day on, whole hours between.</summary>
    public static string GetLastLoggedInText(long seconds)
    {
        if (seconds < SecondsPerHour)
            return string.Format(CultureInfo.InvariantCulture, MinutesFormat, seconds / SecondsPerMinute);
        if (seconds >= SecondsPerDay)
            return string.Format(CultureInfo.InvariantCulture, DaysFormat, seconds / SecondsPerDay);
        return string.Format(CultureInfo.InvariantCulture, HoursFormat, seconds / SecondsPerHour);
    }

    /// <summary>The weapon icon of a slot, made under the slot's anchor the first time it is asked for.</summary>
    public VekIconButton GetVekIconButton(int slot)
    {
        if (!vekIconButtons.TryGetValue(slot, out var icon))
        {
            // A layout without the icon template makes no icon: the slot shows none.
            icon = vekIconButton ? VekIconButton.Instantiate(vekIconButton) : null;
            if (!icon)
                return null;
            vekIconButtons[slot] = icon;
            Place(
                icon,
                vekIconScale,
                slot switch
                {
                    0 => Vek1RectTransform,
                    1 => Vek2RectTransform,
                    2 => Vek3RectTransform,
                    _ => null,
                }
            );
        }
        icon.transform.SetSiblingIndex(slot);
        return icon;
    }

    public void RemoveVekIconButton(int slot)
    {
        // An icon in the map is one this entry made and has not destroyed: it is always there to destroy.
        if (vekIconButtons.Remove(slot, out var icon))
            EngineObject.Destroy(icon.sceneObject);
    }

    public GearIconButton GetGearIconButton()
    {
        if (gearIconButtonInstance)
            return gearIconButtonInstance;
        // A layout without the icon template makes no icon: the entry shows no gear.
        if (!gearIconButton)
            return null;
        var icon = GearIconButton.Instantiate(gearIconButton);
        Place(icon, gearIconScale, Equipment1RectTransform);
        gearIconButtonInstance = icon;
        return gearIconButtonInstance;
    }

    public void RemoveGearIconButton() => Forget(ref gearIconButtonInstance);

    public CharacterIconButton GetCharacterIconButton()
    {
        if (characterIconButtonInstance)
            return characterIconButtonInstance;
        // A layout without the icon template makes no icon: the entry shows no character.
        if (!characterIconButton)
            return null;
        var icon = CharacterIconButton.Instantiate(characterIconButton);
        Place(icon, characterIconScale, CharacterRectTransform);
        characterIconButtonInstance = icon;
        return characterIconButtonInstance;
    }

    public void RemoveCharacterIconButton() => Forget(ref characterIconButtonInstance);

    // A new icon takes its scale, then its anchor's space with its own local layout; without an anchor it stays where
    // it was made.
    private static void Place(Component icon, Vector3 scale, RectTransform anchor)
    {
        icon.transform.localScale = scale;
        if (anchor)
            icon.transform.SetParent(anchor, worldPositionStays: false);
        // A copy of a template this game's layout keeps hidden inside the entry starts hidden too: it is shown here.
        icon.sceneObject.SetActive(true);
    }

    private static void Forget<T>(ref T icon)
        where T : Component
    {
        if (icon)
            EngineObject.Destroy(icon.sceneObject);
        icon = null;
    }

    private static void Bind<T>(ModelBasedIconButton<T> icon, T model)
        where T : ViewModel.ViewModel, new()
    {
        // No icon when the layout has no template for it: there is nothing to bind.
        if (!icon)
            return;
        icon.viewModel = model;
        icon.RefreshImmediate();
        icon.SetTouchEnable(false);
    }

    // An entry laid out without its animator plays no animation.
    private void Fire(string trigger)
    {
        if (ScrollviewSupporterItemAnimator)
            ScrollviewSupporterItemAnimator.SetTrigger(trigger);
    }
}
