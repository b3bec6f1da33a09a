using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>Switches between named copies of images; one is shown at a time.</summary>
public class ImageChangerParts : Behaviour
{
    public Vector3 m_LocalPosition = Vector3.zero;
    public Vector3 m_LocalScale = Vector3.one;
    private readonly Dictionary<string, Image> dictionary = [];
    private Image current;

    public Image Current => current;

    public void AddImage(string name, Image origin)
    {
        // A missing picture has nothing to copy (copying it would fail); no image is stored under the name.
        if (!origin)
            return;
        var copy = Instantiate(origin, transform, false);
        copy.transform.localPosition = m_LocalPosition;
        copy.transform.localScale = m_LocalScale;
        copy.sceneObject.SetActive(false);
        dictionary[name] = copy;
    }

    public void ChangeImage(string name)
    {
        if (name is null)
            return;
        if (current)
            current.sceneObject.SetActive(false);
        current = null;
        if (!dictionary.TryGetValue(name, out var image))
            return;
        image.sceneObject.SetActive(true);
        current = image;
    }
}
