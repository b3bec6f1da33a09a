/*
 * Writes a combo count into digit widgets, ones first, then pops or hides the digit holders by how
 * many widgets were filled. Digits and container are hidden by a zero scale, while the burst's
 * object is switched on and off. Awake leaves the container hidden and SetComboNumber does not
 * show it, so a caller also needs SetActiveCombo. The effectiveComboPlus flag carries the burst's
 * state from one number to the next.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>The combo counter: up to three digits that pop when they change, and a burst while boosted.</summary>
public class BattleCockpitCombo : Behaviour
{
    public RectTransform comboContainer;
    public List<XIUIFrameExtends> comboNumberFrames = [];
    public Transform comboFirstDigit;
    public Transform comboSecondDigit;
    public Transform comboThirdDigit;
    public TweenLocalScale firstDigitScaleTween;
    public TweenLocalScale secondDigitScaleTween;
    public TweenLocalScale thirdDigitScaleTween;
    public float topPositionWithScoreMod;
    public ParticleEmitter comboCountParticle;
    public bool effectiveComboPlus;

    protected override void Awake()
    {
        // Templates cannot list references: each digit holder carries its own frame selector, ones first.
        if (comboNumberFrames.Count == 0)
            foreach (var holder in new[] { comboFirstDigit, comboSecondDigit, comboThirdDigit })
                if (holder && holder.GetComponent<XIUIFrameExtends>() is { } digit)
                    comboNumberFrames.Add(digit);
        SetActiveCombo(false);
    }

    public void SetComboNumber(int number, bool isComboPlus)
    {
        // p ends as 10 to the number of digits shown: the ones widget always, each further widget while p <= number.
        var p = 1;
        // For 42 the ones widget gets 2 and the tens widget 4, then p is 100 and the loop stops.
        // With three widgets 1234 shows as 234, and 0 still shows a single 0.
        for (var i = 0; i < comboNumberFrames.Count && (i == 0 || p <= number); i++)
        {
            if (comboNumberFrames[i])
                comboNumberFrames[i].Num = number / p % 10;
            // Advances past a missing widget too, so the later ones keep their decimal place.
            p *= 10;
        }
        if (p == 1000)
        {
            Pop(secondDigitScaleTween, comboSecondDigit);
            Pop(thirdDigitScaleTween, comboThirdDigit);
        }
        else if (p == 100)
        {
            Pop(secondDigitScaleTween, comboSecondDigit);
            HideDigit(comboThirdDigit);
        }
        else
        {
            // One digit was filled, or none when the list is empty.
            HideDigit(comboSecondDigit);
            HideDigit(comboThirdDigit);
        }
        Pop(firstDigitScaleTween, comboFirstDigit);
        // A boosted count restarts the burst on every call; a plain one stops it only if the flag
        // says it is on.
        if (isComboPlus)
            PlayComboPlusEffect();
        else if (effectiveComboPlus)
            StopComboPlusEffect();
    }

    private static void HideDigit(Transform digit)
    {
        if (digit && digit.localScale.x >= 1f)
            digit.localScale = Vector3.zero;
    }

    public void SetActiveCombo(bool active)
    {
        if (comboContainer)
            comboContainer.localScale = active ? Vector3.one : Vector3.zero;
    }

    public void ChangeTopPosition()
    {
        // Only the height changes; the horizontal position is kept.
        if (comboContainer)
            comboContainer.anchoredPosition = new Vector2(comboContainer.anchoredPosition.x, topPositionWithScoreMod);
    }

    // The pop tween brings a hidden digit back; without one authored, the digit is shown at once.
    private static void Pop(TweenComponentBase tween, Transform digit)
    {
        if (tween)
            CountUpTween(tween);
        else if (digit)
            digit.localScale = Vector3.one;
    }

    public static void CountUpTween(TweenComponentBase tween)
    {
        // Cancelled first so that a pop still under way gives way to the new one when counts
        // follow quickly.
        tween.Cancel();
        tween.Play();
    }

    public void PlayComboPlusEffect()
    {
        if (comboCountParticle)
        {
            // The object is switched on before Play, because StopComboPlusEffect leaves it
            // inactive; the Stop below lets a burst already playing begin anew.
            if (!comboCountParticle.sceneObject.activeSelf)
                comboCountParticle.sceneObject.SetActive(true);
            comboCountParticle.Stop();
            comboCountParticle.Play();
        }
        // Set even without an emitter, so the flag tells that the boost is on, not that particles
        // are visible.
        effectiveComboPlus = true;
    }

    public void StopComboPlusEffect()
    {
        if (comboCountParticle)
        {
            if (comboCountParticle.sceneObject.activeSelf)
                comboCountParticle.sceneObject.SetActive(false);
            comboCountParticle.Stop();
        }
        effectiveComboPlus = false;
    }
}
