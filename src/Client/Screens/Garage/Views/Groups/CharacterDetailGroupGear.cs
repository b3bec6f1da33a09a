using System.Collections.Generic;
using Engine;

/// <summary>One gear row of a character's detail: the widgets a view asset points at, nothing computed here.</summary>
public class CharacterDetailGroupGear : Behaviour
{
    public GearIconButton iconButton;
    public SceneObject iconButtonParent;
    public XIUIText textName;
    public XIUIFrame viewFrame;
    public XIUIFrame paramFrame;
    public List<XIUIText> paramList = [];
    public XIUIText textSkillName;
    public XIUIText textSkillInfo;
    public int index;
}
