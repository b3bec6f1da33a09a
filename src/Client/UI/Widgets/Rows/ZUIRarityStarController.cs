using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>Lights and shows a fixed set of rarity stars.</summary>
public class ZUIRarityStarController : Behaviour
{
    public List<Image> starList = [];
    public Sprite starOn;
    public Sprite starOff;

    // A template names no list of its own: the stars are then the images under the controller, in order.
    protected override void Awake()
    {
        if (starList.Count > 0)
            return;
        foreach (Transform child in transform)
            if (child.sceneObject.GetComponent<Image>() is { } star)
                starList.Add(star);
    }

    public void SetIconCount(int count)
    {
        for (var i = 0; i < starList.Count; i++)
            if (starList[i])
                starList[i].sprite = i < count ? starOn : starOff;
    }

    public void SetMaxIconCount(int count)
    {
        for (var i = 0; i < starList.Count; i++)
        {
            var star = starList[i];
            if (star && star.sceneObject.activeSelf != i < count)
                star.sceneObject.SetActive(i < count);
        }
    }
}
