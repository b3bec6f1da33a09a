using Engine;
using Engine.UI;

/// <summary>The name and element of the skill an enemy is using; shown and hidden by scale.</summary>
public class BattleCockpitEnemySkill : Behaviour
{
    public Image attributeIcon;
    public Text textSkill;
    public BattleCockpitSpriteTable spiteTable;

    // The view tree holds the panel shown, as it does every part shown by scale; it waits hidden for an enemy's skill.
    protected override void Awake() => HideEnemySkill();

    public void ShowEnemySkill(string skillName, int type)
    {
        if (textSkill)
            textSkill.text = skillName;
        transform.localScale = Vector3.one;
        if (type == 0)
        {
            SetActiveIcon(false);
            return;
        }
        if (attributeIcon && spiteTable)
            attributeIcon.sprite = spiteTable.GetElementIconSprite(type - 1);
        SetActiveIcon(true);
    }

    public void HideEnemySkill() => transform.localScale = Vector3.zero;

    public void SetActiveIcon(bool active)
    {
        if (attributeIcon && attributeIcon.sceneObject.activeSelf != active)
            attributeIcon.sceneObject.SetActive(active);
    }
}
