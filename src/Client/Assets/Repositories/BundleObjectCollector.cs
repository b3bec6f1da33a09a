/*
 * Runs as a routine over the bundles of one repository and hands the accepted ones to onFinished
 * at the end. Run starts a Visit from each bundle in the table, and Visit calls itself for
 * dependencies; the nested walks pass their pauses up so that the whole routine gives the frame
 * back. The checked set, the result list and the counter are shared by all the walks and never
 * reset, so one instance serves one Run.
 */
using System.Collections;

namespace AssetBundleComponent;

public partial class Repository
{
    /// <summary>Walks a repository's table in time slices and collects the bundles a predicate accepts, dependencies depth first.</summary>
    public class BundleObjectCollector
    {
        private readonly Repository repository;
        private readonly Action<List<BundleObject>> onFinished;
        private readonly Predicate<BundleObject> match;
        private readonly bool recursive;
        private readonly int numberOfBundlesToProgress;
        private readonly HashSet<BundleObject> checkedSet = [];
        private readonly List<BundleObject> collected = [];
        private FrameSliceTimer stopwatch;
        private int count;

        public BundleObjectCollector(
            Repository repository,
            Action<List<BundleObject>> onFinished,
            Predicate<BundleObject> match,
            bool recursive,
            int numberOfBundlesToProgress
        )
        {
            this.repository = repository;
            this.onFinished = onFinished;
            this.match = match;
            this.recursive = recursive;
            this.numberOfBundlesToProgress = numberOfBundlesToProgress;
        }

        public IEnumerator Run()
        {
            stopwatch = new FrameSliceTimer();
            // The walk can span several frames, so it goes over a copy that a change to the table
            // in between cannot break.
            foreach (var bundle in repository.bundleObjectCollection.Values.ToArray())
            {
                var walk = Visit(bundle);
                while (walk.MoveNext())
                    yield return null;
            }
            // Passes a new list, which the receiver may keep and empty.
            onFinished([.. collected]);
        }

        private IEnumerator Visit(BundleObject bundle)
        {
            // Stops repeats and endless circles: if A and B depend on each other, A visits B, and
            // B finds A already checked.
            if (!checkedSet.Add(bundle))
                yield break;
            // No predicate accepts all. A rejected bundle still has its dependencies visited.
            if (match is null || match(bundle))
                collected.Add(bundle);
            // With a step of 10 the clock is read at counts 9, 19 and so on. At 60 frames a second
            // the budget is about 16.7 ms, so a pause needs 17 whole milliseconds.
            if (
                numberOfBundlesToProgress > 0
                && count % numberOfBundlesToProgress == numberOfBundlesToProgress - 1
                && stopwatch.ElapsedMilliseconds > FrameBudgetMilliseconds()
            )
            {
                yield return null;
                // Restarted after the pause, so the time spent waiting is not charged to the new
                // slice.
                stopwatch.Restart();
            }
            count++;
            if (!recursive)
                yield break;
            foreach (var dependency in bundle.dependencies)
            {
                // A dependency the table does not hold (a manifest naming an entry of another) has nothing to visit;
                // it is passed by, so the rest are still collected.
                if (!repository.bundleObjectCollection.TryGetValue(dependency, out var child))
                    continue;
                var walk = Visit(child);
                while (walk.MoveNext())
                    yield return null;
            }
        }
    }
}
