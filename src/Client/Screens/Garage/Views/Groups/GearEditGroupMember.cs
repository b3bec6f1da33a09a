using Engine;

/// <summary>One member slot of the gear editor: the widgets a view asset points at and the slot's two indices.</summary>
public class GearEditGroupMember : Behaviour
{
    public GearIconButton iconButton;
    public SceneObject iconContainer;
    public SceneObject selectFrame;
    public SceneObject btnDelete;
    public int indexEditMember;

    /// <summary>The slot's place in the whole member list; -1 until a view sets it.</summary>
    public int indexAllMember = -1;
}
