using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The two walks every frame selector makes over its keys: by index, naming the frame it lands on, and by name,
/// numbering the last frame of that name. Each selector keeps its own keys and way of switching a frame.
/// </summary>
internal static class FrameWalk
{
    /// <summary>Missing entries are skipped; an index outside the list switches every frame off and keeps the label.</summary>
    public static void ByIndex<T>(List<T> keys, int index, Action<T, bool> switchFrame, ref string label)
        where T : EngineObject
    {
        for (var k = 0; k < keys.Count; k++)
        {
            var frame = keys[k];
            if (!frame)
                continue;
            switchFrame(frame, k == index);
            if (k == index)
                label = frame.name;
        }
    }

    /// <summary>Every frame of that name goes on; the number ends at the last of them.</summary>
    public static void ByLabel<T>(List<T> keys, string name, Action<T, bool> switchFrame, ref int num)
        where T : EngineObject
    {
        for (var k = 0; k < keys.Count; k++)
        {
            var frame = keys[k];
            if (!frame)
                continue;
            var match = string.Equals(frame.name, name, StringComparison.Ordinal);
            switchFrame(frame, match);
            if (match)
                num = k;
        }
    }
}
