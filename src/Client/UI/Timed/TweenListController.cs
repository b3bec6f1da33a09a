/*
 * Passes one call on to the listed tweens, skipping empty entries; onStart follows once the whole
 * list has been handled, even when it is empty.
 */
using System.Collections.Generic;
using Engine;

namespace ZUIScripts;

/// <summary>Plays, or jumps to the ends of, a group of tween components together.</summary>
public class TweenListController : Behaviour
{
    public List<TweenComponentBase> tweenList = [];
    public EngineEvent onStart;

    public void Play()
    {
        foreach (var tween in tweenList)
            if (tween)
                tween.Play();
        onStart?.Invoke();
    }

    /// <summary>
    /// Each tween's SetTo cancels its running clock first, so the end pose is not overwritten.
    /// </summary>
    public void SetTo(bool useCallBack)
    {
        foreach (var tween in tweenList)
            if (tween)
                tween.SetTo();
        if (useCallBack)
            onStart?.Invoke();
    }

    public void SetFrom(bool useCallBack)
    {
        foreach (var tween in tweenList)
            if (tween)
                tween.SetFrom();
        if (useCallBack)
            onStart?.Invoke();
    }
}
