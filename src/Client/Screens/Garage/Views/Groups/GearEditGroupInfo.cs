using Engine;

/// <summary>The information panel of the gear editor: the widgets a view asset points at, nothing computed here.</summary>
public class GearEditGroupInfo : Behaviour
{
    public XIUIFrame selectFrame;
    public GearIconButton iconButton;
    public SceneObject iconContainer;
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
