using Engine;

/// <summary>
/// The back of a card laid over its face while the card looks at the viewer from its back, as a two-sided card
/// would show. A card's face is turned away at rest: it shows once the card has turned past its edge.
/// </summary>
public class CardSides : Behaviour
{
    public SceneObject back;

    protected override void LateUpdate()
    {
        if (!back)
            return;
        var showsBack = (transform.rotation * Vector3.forward).z > 0f;
        if (back.activeSelf != showsBack)
            back.SetActive(showsBack);
        if (showsBack && back.transform.GetSiblingIndex() != back.transform.parent.childCount - 1)
            back.transform.SetAsLastSibling();
    }
}
