/*
 * Blends an image's colour between two ends, by default from transparent black to white; OnStart
 * takes the object's own image when none is set.
 */
using Engine;
using Engine.UI;

public class TweenImageColor : TweenComponentBase
{
    public Image targetImage;
    public Color from = new(0f, 0f, 0f, 0f);
    public Color to = Color.white;

    public override void OnStart()
    {
        if (!targetImage)
            targetImage = GetComponent<Image>();
    }

    public override void OnUpdate(float value)
    {
        if (this && targetImage)
            targetImage.color = Color.Lerp(from, to, value);
    }
}
