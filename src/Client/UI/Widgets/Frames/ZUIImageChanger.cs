using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>Swaps the sprite of one image, chosen by index or by sprite name.</summary>
public class ZUIImageChanger : Behaviour
{
    public Image baseImage;
    public List<Sprite> spriteList = [];
    public FrameCategory frameCategory = FrameCategory.Num;
    public int num;
    public string label;

    public FrameCategory Category => frameCategory;

    public int Num
    {
        get => num;
        set
        {
            frameCategory = FrameCategory.Num;
            num = value;
            SetSpriteByIdx(value);
        }
    }

    public string Label
    {
        get => label;
        set
        {
            frameCategory = FrameCategory.Label;
            label = value;
            SetSpriteByLabel(value);
        }
    }

    public void SetSpriteByIdx(int i)
    {
        if (i >= 0 && i < spriteList.Count)
            SetListSprite(spriteList[i]);
    }

    public void SetSpriteByLabel(string name)
    {
        var sprite = spriteList.Find(candidate =>
            candidate && string.Equals(candidate.name, name, System.StringComparison.Ordinal)
        );
        if (sprite)
            SetListSprite(sprite);
    }

    /// <summary>An empty sprite slot hides the image.</summary>
    public void SetListSprite(Sprite sprite)
    {
        // Some authored changers (the party screens' attack and class marks) name no image; there is none to switch.
        if (!baseImage)
            return;
        baseImage.enabled = sprite;
        baseImage.sprite = sprite;
    }
}
