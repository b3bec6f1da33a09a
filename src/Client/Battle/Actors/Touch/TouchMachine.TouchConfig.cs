public partial class TouchMachine
{
    /// <summary>The thresholds of the gestures: times in frames of 1/60 s, distances in millimetres.</summary>
    [Serializable]
    public class TouchConfig
    {
        private const float Frame = 0.016666668f;

        public float tapTimeJudgeLimit = 12f;
        public float flickTimeLimit = 10f;
        public float flickDistanceMilli = 6f;
        /// <summary>
        /// 18 frames are 0.3 s, past the 0.2 s tap limit, so with these defaults a touch that
        /// turned into a charge no longer counts as a tap.
        /// </summary>
        public float changeChargeStateTime = 18f;
        public float chargeDistanceRangeMilli = 5f;
        public float pinchMinDistanceMilli = 5f;
        public float rotateMinEulerAngle = 5f;
        public float mTouchEmitReleaseTime = 4f;
        public float mFlickEmitReleaseTime = 10f;
        /// <summary>
        /// A count of steps used as it is, not turned into seconds; ChargeTouchState lowers it to
        /// 60 at most.
        /// </summary>
        public int mChargeFlickFrameMax = 6;

        public float GetTapJudgeTime() => tapTimeJudgeLimit * Frame;

        public float GetFlickTime() => flickTimeLimit * Frame;

        public float GetChargeStateTime() => changeChargeStateTime * Frame;

        /// <summary>
        /// Compared with a sum of GameDeltaTime, so slowed game time lengthens the wait.
        /// </summary>
        public float GetTouchEmitReleaseTime() => mTouchEmitReleaseTime * Frame;

        public float GetFlickEmitReleaseTime() => mFlickEmitReleaseTime * Frame;
    }
}
