using Engine;
using Engine.UI;

/// <summary>The target enemy's name and icon in the early battle screen; a boss's icon is kept apart from others.</summary>
public class TargetEnemyParts : Behaviour
{
    private const string BossSuffix = "_boss";

    public Text nameText;
    public ImageChangerParts icon;

    public void SetName(string name)
    {
        if (nameText)
            nameText.text = name ?? "";
    }

    public void ChangeIconImage(string enemyId, bool isBoss)
    {
        if (icon)
            icon.ChangeImage(isBoss ? enemyId + BossSuffix : enemyId);
    }
}
