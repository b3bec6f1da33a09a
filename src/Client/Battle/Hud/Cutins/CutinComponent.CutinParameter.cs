public partial class CutinComponent
{
    public enum EStep
    {
        BEGIN_WAIT = 0,
        EXECUTE = 1,
        END = 2,
    }

    /// <summary>One track of a staging: the seconds since its kind began and where the track stands.</summary>
    public class CutinParameter
    {
        public float Elapsed;
        public EStep Step;

        public void Clear()
        {
            Elapsed = 0f;
            Step = EStep.BEGIN_WAIT;
        }

        /// <summary>
        /// Advances a track that acts from <paramref name="startFrame"/> for <paramref name="durationFrames"/>:
        /// <paramref name="onStart"/> once the start is reached, <paramref name="onRun"/> with the position 0..1
        /// while it runs, and <paramref name="onFinal"/> once its end is reached (one update after the start at
        /// the earliest).
        /// </summary>
        public void RunTimed(
            float deltaTime,
            float startFrame,
            float durationFrames,
            Action onStart,
            Action<float> onRun,
            Action onFinal
        )
        {
            Elapsed += deltaTime;
            switch (Step)
            {
                case EStep.BEGIN_WAIT:
                    if (CutinFrames.Reached(Elapsed, startFrame))
                    {
                        onStart();
                        Step = EStep.EXECUTE;
                    }
                    break;
                case EStep.EXECUTE:
                    var start = CutinFrames.Seconds(startFrame);
                    if (Elapsed >= CutinFrames.Seconds(startFrame + durationFrames))
                    {
                        onFinal();
                        Step = EStep.END;
                    }
                    else if (Elapsed > start)
                        onRun((Elapsed - start) / CutinFrames.Seconds(durationFrames));
                    break;
            }
        }

        /// <summary>Advances a track that acts once, when <paramref name="frame"/> is reached.</summary>
        public void RunOnce(float deltaTime, float frame, Action action)
        {
            Elapsed += deltaTime;
            if (Step != EStep.BEGIN_WAIT || !CutinFrames.Reached(Elapsed, frame))
                return;
            action();
            Step = EStep.END;
        }
    }
}
