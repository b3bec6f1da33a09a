using Engine;
using Engine.UI;

/// <summary>The information panel of an edit list: the chosen item's icon, name, MP need, stats and skill.</summary>
public abstract class EquipmentEditGroupInfo<TIcon> : Behaviour
    where TIcon : IconButton
{
    public XIUIFrame selectFrame;
    public TIcon iconButton;
    public RectTransform iconContainer;
    public XIUIText textName;
    public XIUIText textNeedMp;
    public XIUIText textHp;
    public XIUIText textMp;
    public XIUIText textAtp;
    public XIUIText textDfp;
    public XIUIText textSor;
    public XIUIText textMgr;
    public XIUIText textVit;
    public XIUIText textLck;
    public XIUIText textSkillName;
    public XIUIText textSkillInfo;
}

/// <summary>One of a character's three slots on an edit list.</summary>
public abstract class EquipmentEditGroupMember<TIcon> : Behaviour
    where TIcon : IconButton
{
    public TIcon iconButton;
    public RectTransform iconContainer;
    public SceneObject selectFrame;
    public SceneObject btnDelete;
    public int indexEditMember;
    public int indexAllMember = Nemor.ViewModel.ViewModel.INVALID_ARRAY_INDEX;
}

public class VekEditGroupInfo : EquipmentEditGroupInfo<VekIconButton> { }

public class GearEditGroupInfo : EquipmentEditGroupInfo<GearIconButton> { }

public class VekEditGroupMember : EquipmentEditGroupMember<VekIconButton> { }

public class GearEditGroupMember : EquipmentEditGroupMember<GearIconButton> { }
