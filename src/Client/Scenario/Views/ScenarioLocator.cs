using Engine;
using Engine.UI;

/// <summary>A named place on the stage: its offset from the stage's bottom centre, applied when it wakes.</summary>
public class ScenarioLocator : Behaviour
{
    public Vector2 position;

    protected override void Awake()
    {
        if (sceneObject.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = position;
    }
}
