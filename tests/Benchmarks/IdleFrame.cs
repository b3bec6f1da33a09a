/*
 * Parents 5,000 idle objects to one root, runs 200 unmeasured frames to settle, then averages
 * elapsed time and allocated bytes over 2,000 more frames of the same host. The scene must be
 * complete before the warm-up, because both loops drive whatever the host holds at that point.
 */
using System.Diagnostics;
using Engine;

namespace Benchmarks;

/// <summary>A frame over 5,000 idle objects, each with a transform and two components: time and allocation per frame.</summary>
internal static class IdleFrame
{
    private const int ObjectCount = 5000;
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 2000;

    public static Figure[] Measure()
    {
        using var host = new EngineHost(virtualTime: true);
        var root = new SceneObject("Root");
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject("Idle");
            obj.transform.SetParent(root.transform, worldPositionStays: false);
            obj.AddComponent<IdleBehaviour>();
            obj.AddComponent<IdleData>();
        }
        for (var i = 0; i < WarmUpFrames; i++)
            host.RunFrame();
        // Clears garbage left by building and warming up, so that it is less likely to cause a
        // collection inside the timed loop.
        GC.Collect();
        // Counts the calling thread only, so allocations made on other threads do not show in the
        // figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++)
            host.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return
        [
            new Figure($"idle frame, {ObjectCount} objects", elapsed.TotalMilliseconds / MeasuredFrames, 0.5, "ms"),
            new Figure($"idle frame, {ObjectCount} objects, allocated", (double)allocated / MeasuredFrames, 0, "bytes"),
        ];
    }

    private sealed class IdleBehaviour : Behaviour
    {
        public int counter = 1;
    }

    private sealed class IdleData : Behaviour
    {
        public float speed = 1f;
        public string label = "idle";
    }
}
