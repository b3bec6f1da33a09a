using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>Swaps the material of the picture a <see cref="LoadImage"/> made, and puts the default one back.</summary>
public class ChangeMaterial : Behaviour
{
    public bool isEnabled;
    public Material material;
    public Image defaultImage;

    public void SetLoadedImageMaterial(LoadImage loadImage)
    {
        if (!isEnabled || !material || !loadImage || !loadImage.LoadedImage)
            return;
        loadImage.LoadedImage.material = material;
    }

    public void ResetMaterial(LoadImage loadImage)
    {
        // A picture that failed to load has made no image to reset.
        if (!defaultImage || !loadImage || !loadImage.LoadedImage)
            return;
        loadImage.LoadedImage.material = defaultImage.material;
    }
}
