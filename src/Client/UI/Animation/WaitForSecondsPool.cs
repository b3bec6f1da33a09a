/*
 * Caches wait objects by exact float duration, with keywords resolving to durations first, so
 * equal durations share one instance.
 */
using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>One wait object per duration, and durations by keyword.</summary>
public class WaitForSecondsPool
{
    private readonly Dictionary<float, WaitSeconds> m_waitForSecondsDict = new();
    private readonly Dictionary<string, float> m_keywordDict = new();

    public void Create(float time)
    {
        if (!m_waitForSecondsDict.ContainsKey(time))
            m_waitForSecondsDict[time] = new WaitSeconds(time);
    }

    public void Create(string key, float time)
    {
        // A repeated keyword takes the new duration; the old duration's wait object stays cached.
        m_keywordDict[key] = time;
        Create(time);
    }

    public WaitSeconds Get(float time)
    {
        Create(time);
        return m_waitForSecondsDict[time];
    }

    /// <summary>
    /// An unregistered keyword throws KeyNotFoundException, whereas an unseen duration is created
    /// on demand.
    /// </summary>
    public WaitSeconds Get(string key) => Get(m_keywordDict[key]);

    public void Clear()
    {
        m_waitForSecondsDict.Clear();
        // Keywords must be registered again after this.
        m_keywordDict.Clear();
    }
}
