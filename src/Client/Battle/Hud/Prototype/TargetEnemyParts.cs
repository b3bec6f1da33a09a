using Engine;
using Engine.UI;

/// <summary>The target enemy's name and icon in the early battle screen, with a badge that marks a boss.</summary>
public class TargetEnemyParts : Behaviour
{
    public Text Name;
    public ImageChangerParts Icon;

    /// <summary>The boss badge; a panel without one shows no badge.</summary>
    public Image boss;

    public void AddImage(string name, Image origin)
    {
        if (Icon)
            Icon.AddImage(name, origin);
    }

    public void SetName(string name)
    {
        if (Name)
            Name.text = name;
    }

    public void ChangeIconImage(string name, bool is_boss)
    {
        if (Icon)
            Icon.ChangeImage(name);
        if (boss)
            boss.sceneObject.SetActive(is_boss);
    }
}
