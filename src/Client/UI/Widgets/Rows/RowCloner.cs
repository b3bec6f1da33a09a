/*
 * Keeps a caller's list and the clones under its panel in step. Resize edits that list in place,
 * adding at the end and removing at the front. ClearPanel knows nothing of the list, so callers
 * run it before their first Resize.
 */
using System.Collections.Generic;
using Engine;

/// <summary>Grows or shrinks a row of template clones under a panel; shrinking removes from the front.</summary>
public static class RowCloner
{
    public static void Resize<T>(List<T> items, T template, SceneObject panel, int target)
        where T : Component
    {
        // Without a template or panel the list stays as it is, even when it should shrink.
        if (!template || !panel)
            return;
        var count = items.Count;
        // The steps are fixed before the loop changes the list: from 5 to 3 removes index 0 twice
        // and keeps the last three.
        var steps = System.Math.Abs(count - target);
        var grow = count < target;
        for (var i = 0; i < steps; i++)
        {
            if (grow)
            {
                items.Add(Clone(template, panel));
                continue;
            }
            // Stops a negative target from removing from an empty list.
            if (items.Count == 0)
                break;
            var first = items[0];
            items.RemoveAt(0);
            if (first)
                EngineObject.Destroy(first.sceneObject);
        }
    }

    /// <summary>Empties the panel of its authored placeholders, from the last child to the first.</summary>
    public static void ClearPanel(SceneObject panel)
    {
        if (!panel)
            return;
        for (var i = panel.transform.childCount - 1; i >= 0; i--)
            EngineObject.Destroy(panel.transform.GetChild(i).sceneObject);
    }

    private static T Clone<T>(T template, SceneObject panel)
        where T : Component
    {
        var clone = EngineObject.Instantiate(template);
        clone.sceneObject.SetActive(true);
        clone.transform.SetParent(panel.transform, worldPositionStays: true);
        // Parenting with the world position kept recalculates the local values, so the template's
        // are restored afterwards.
        clone.transform.localScale = template.transform.localScale;
        clone.transform.localPosition = template.transform.localPosition;
        return clone;
    }
}
