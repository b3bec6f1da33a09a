using System.Collections.Generic;
using Engine;

/// <summary>The locked enemy's picture: one loaded image per enemy kind of the quest, the target's shown.</summary>
public class BattleCockpitEnemyThumb : Behaviour
{
    private const string TriggerHide = "Hide";

    public LoadImage enemyThumb;
    public Animator animator;
    public List<LoadImage> enemyThumbs = [];
    public string targetId;

    public void Init(List<string> enemyAssetStrings)
    {
        enemyThumbs.Clear();
        for (var i = 0; i < enemyAssetStrings.Count; i++)
        {
            var image = i == 0 ? enemyThumb : enemyThumb.sceneObject.AddComponent<LoadImage>();
            if (i > 0)
            {
                image.prefix = enemyThumb.prefix;
                image.mainAssetName = enemyThumb.mainAssetName;
                image.parent = enemyThumb.parent;
            }
            image.assetString = enemyAssetStrings[i];
            image.localScale = Vector3.zero;
            enemyThumbs.Add(image);
        }
    }

    public void ShowEnemyThumb() => transform.localScale = Vector3.one;

    public void HideEnemyThumb()
    {
        SetAnimationTrigger(TriggerHide);
        foreach (var image in enemyThumbs)
            if (image)
                image.localScale = Vector3.zero;
        transform.localScale = Vector3.zero;
    }

    /// <summary>Shows the image of the target; the change animation calls it when it swaps the picture.</summary>
    public void OnChangedEnemyThumb()
    {
        foreach (var image in enemyThumbs)
            if (image)
                image.localScale = image.assetString == targetId ? Vector3.one : Vector3.zero;
    }

    public void SetAnimationTrigger(string triggerName)
    {
        // This game's cockpit authors no animation for the picture; without one a trigger goes nowhere.
        if (animator)
            animator.SetTrigger(triggerName);
    }
}
