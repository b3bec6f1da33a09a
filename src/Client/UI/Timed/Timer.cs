/*
 * Adds frame time while useTimer is set and raises onFinished when countTime is reached;
 * StartCount begins again from zero, even mid-count.
 */
using Engine;

namespace ZUIScripts;

/// <summary>Raises <see cref="onFinished"/> once, a set time after each start.</summary>
public class Timer : Behaviour
{
    public float countTime;
    public EngineEvent onFinished;
    public float timeElapsed;
    public bool useTimer;

    public void StartCount()
    {
        useTimer = true;
        timeElapsed = 0f;
    }

    public void StopCount(bool fireEvent)
    {
        useTimer = false;
        timeElapsed = 0f;
        if (fireEvent)
            onFinished?.Invoke();
    }

    protected override void Update()
    {
        if (!useTimer)
            return;
        timeElapsed += Time.deltaTime;
        if (timeElapsed < countTime)
            return;
        // Reset before the event, so a listener can call StartCount and its new count stands.
        useTimer = false;
        timeElapsed = 0f;
        onFinished?.Invoke();
    }
}
