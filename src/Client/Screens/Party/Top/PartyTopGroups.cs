using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The carousel of party cards.</summary>
public class PartyTopVirtualCarouselRect : VirtualCarouselRect<Party, PartyTopGroupParty> { }

/// <summary>One party card: its number, strength, main mark, change label and the three member panels.</summary>
public class PartyTopGroupParty : Behaviour
{
    public RectTransform rectTransform;
    public List<PartyTopGroupMember> memberList = [];
    public RectTransform memberGrid;
    public XIUIText textParty;
    public XIUIText textTotalStrength;
    public XIUIFrame frameLabelChange;
    public SceneObject iconMainParty;
    public int numParty;
}

/// <summary>
/// One member panel: the character as a 3D model with its profile, and the weapon, information or status frame.
/// The panel's own buttons are wired by the view when the card template is prepared.
/// </summary>
public class PartyTopGroupMember : Behaviour
{
    public LoadImage vekLoader;
    public CharacterRenderTexture charaRender;
    public Canvas charaCanvas;
    public SceneObject profile;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public ZUIScripts.ZUIRarityStarController rarity;
    public ZUIImageChanger iconAttack;
    public ZUIImageChanger iconClass;
    public XIUIText textLv;
    public SceneObject labelLvMax;
    public SceneObject iconLeader;
    public SceneObject iconAdd;
    public ZUICanvasGroupChanger memberFrame;
    public List<VekIconButton> vekList = [];
    public List<RectTransform> vekContainerList = [];
    public List<GearIconButton> gearList = [];
    public List<RectTransform> gearContainerList = [];
    public XIUIText textHp;
    public XIUIText textMp;
    public XIUIText textAtp;
    public XIUIText textDfp;
    public XIUIText textSor;
    public XIUIText textMgr;
    public XIUIText textVit;
    public XIUIText textLck;
    public XIUIText textStrength;
    public XIUIText textBattleStyle;
    public XIUIText textForceAbility;
    public XIUIText textForceAbilityLv;
    public XIUIText textForceAbilityLvMax;
    public int numMember;
    public int numParty;
    public Transform focusChildVekBlank;
    public Transform focusChildGearBlank;
    public Transform cursolChildVek;
    public Transform cursolChildGear;

    /// <summary>The whole panel: a tap edits the party, a long press opens the character.</summary>
    public LongPressButton panelButton;
    public Button btnBlankVek;
    public Button btnBlankGear;
    public SceneObject vekContainer;
    public SceneObject gearContainer;

    /// <summary>What an empty place shows instead of a character.</summary>
    public SceneObject emptyHint;

    /// <summary>The three information frames are the frame object's children, in their authored order.</summary>
    public void CollectFrames()
    {
        if (memberFrame.FrameKeys.Count > 0)
            return;
        foreach (Transform child in memberFrame.transform)
            if (child.sceneObject.GetComponent<CanvasGroup>() is { } group)
                memberFrame.FrameKeys.Add(group);
    }

    public void CollectLists()
    {
        if (vekContainerList.Count == 0 && vekContainer)
            foreach (Transform child in vekContainer.transform)
                if (child is RectTransform rect)
                    vekContainerList.Add(rect);
        if (gearContainerList.Count == 0 && gearContainer)
            foreach (Transform child in gearContainer.transform)
                if (child is RectTransform rect)
                    gearContainerList.Add(rect);
    }
}
