using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>One buff cell: a picture from the buff table, or a frame of a per-category number widget, and a flash.</summary>
public class BattleCockpitBufferEffect : Behaviour
{
    private const string TriggerLight = "Light";

    public List<XIUIFrame> effectList = [];
    public BattleCockpitBufferEffectSpiteTable spriteTable;
    public Image bufferIcon;
    public Animator effect;
    public bool isPlayingEffect;

    public void SetSprite(int categoryNumber, int effectNumber)
    {
        if (!hasBufferEffect(categoryNumber, effectNumber))
        {
            SetVisibleIcon(false);
            return;
        }
        RefreshSpriteImage(categoryNumber, effectNumber);
        SetVisibleIcon(true);
    }

    // A cell laid out without its icon, or without its table, shows no picture.
    public void RefreshSpriteImage(int categoryNumber, int effectNumber)
    {
        if (bufferIcon && hasBufferEffect(categoryNumber, effectNumber))
            bufferIcon.sprite = spriteTable.GetSpriteList(categoryNumber)[effectNumber];
    }

    public bool hasBufferEffect(int categoryNumber, int effectNumber)
    {
        // The battle effect view's label cells carry no buff table; they show numbers only, never a picture.
        if (categoryNumber < 0 || !spriteTable)
            return false;
        var list = spriteTable.GetSpriteList(categoryNumber);
        // A negative number has no picture either, rather than reading before the list.
        return list.Count > 0 && effectNumber <= list.Count - 1 && effectNumber >= 0;
    }

    public void SetNum(int categoryNumber, int effectNumber)
    {
        if (categoryNumber < 0 || effectNumber < 0)
            return;
        // A cell laid out with fewer number frames than categories shows none for the missing ones.
        for (var i = 0; i < effectList.Count; i++)
            if (effectList[i])
                effectList[i].sceneObject.SetActive(i == categoryNumber);
        if (categoryNumber < effectList.Count && effectList[categoryNumber])
            effectList[categoryNumber].Num = effectNumber;
    }

    public void SetVisibleIcon(bool visible)
    {
        // The battle effect view's label cells have no picture to scale; their number frames stay as they are.
        if (!bufferIcon)
            return;
        var t = bufferIcon.transform;
        if (visible && t.localScale.x < 1f)
            t.localScale = Vector3.one;
        else if (!visible && t.localScale.x > 0f)
            t.localScale = Vector3.zero;
    }

    // A cell without a flash animator fires nothing (see below).
    public void PlayWeakEffect()
    {
        SetEnabledEffectAnimator(true);
        if (effect)
            effect.SetTrigger(TriggerLight);
        isPlayingEffect = true;
    }

    public void StopWeakEffect()
    {
        SetEnabledEffectAnimator(false);
        isPlayingEffect = false;
    }

    public void SetEnabledEffectAnimator(bool enable)
    {
        // Our cells carry no flash animator; without one there is nothing to switch and the icon stays as it is.
        if (!effect || effect.enabled == enable)
            return;
        effect.enabled = enable;
        effect.transform.localScale = enable ? Vector3.one : Vector3.zero;
    }
}
