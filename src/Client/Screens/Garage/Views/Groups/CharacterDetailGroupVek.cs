using System.Collections.Generic;
using Engine;

/// <summary>One weapon row of a character's detail: the widgets a view asset points at, nothing computed here.</summary>
public class CharacterDetailGroupVek : Behaviour
{
    public VekIconButton iconButton;
    public SceneObject iconButtonParent;
    public XIUIText textName;
    public XIUIFrame viewFrame;
    public XIUIFrame paramFrame;
    public List<XIUIText> paramList = [];
    public XIUIText textSkillName;
    public XIUIText textSkillInfo;
    public int index;
}
