/*
 * Runs a log line through a small state machine stepped once per Update. Place draws the sliding
 * steps from the time spent in the current step, and Next changes step and restarts that clock.
 * BattleLogManager creates the line, sets its resting position and text, and counts it until the
 * END step takes it off the list.
 */
using Engine;
using Engine.UI;

// The combat's own log is the global BattleLog; this early screen's line lives beside it here.
namespace Nemor;

/// <summary>One line of the early screen's log: it slides out, waits two seconds, slides back and goes.</summary>
public class BattleLog : Behaviour
{
    public enum Step
    {
        IN = 1,
        WAIT = 2,
        OUT = 3,
        END = 4,
    }

    public const float MOVE_TIME = 0.3f;
    public const float WAIT_TIME = 2f;
    /// <summary>
    /// An absolute anchored x, not an offset from the resting position.
    /// </summary>
    public const float MOVE_END_X = 200f;
    public const float MOVE_END_Y = 0f;

    private RectTransform mRect;
    private Text mText;
    private Step mStep = Step.IN;
    private float mStepTime;
    private Vector2 mDefaultPos = Vector2.zero;

    protected override void Awake()
    {
        mRect = GetComponent<RectTransform>();
        mText = GetComponentInChildren<Text>();
        if (mText)
            mText.color = Color.white;
        mStep = Step.IN;
        mStepTime = 0f;
    }

    public void SetMessege(string messege)
    {
        if (mText)
            mText.text = messege;
    }

    public void SetDefaultPos(Vector2 pos) => mDefaultPos = pos;

    public bool IsEnd() => mStep == Step.END;

    protected override void Update()
    {
        switch (mStep)
        {
            case Step.IN:
                Place(mDefaultPos.x, MOVE_END_X);
                if (mStepTime / MOVE_TIME >= 1f)
                    Next(Step.WAIT);
                break;
            case Step.WAIT:
                if (mStepTime >= WAIT_TIME)
                    Next(Step.OUT);
                break;
            case Step.OUT:
                Place(MOVE_END_X, mDefaultPos.x);
                if (mStepTime / MOVE_TIME >= 1f)
                    Next(Step.END);
                break;
            case Step.END:
                // Leaving the manager's list frees a slot for Reserve, so it must happen along
                // with the destruction.
                BattleLogManager.RemoveDispLogList(this);
                Destroy(sceneObject);
                return;
        }
        // Game time, so a line holds still while that delta is zero.
        mStepTime += Kernel.I.Time.GameDeltaTime;
    }

    private void Next(Step step)
    {
        mStep = step;
        mStepTime = 0f;
    }

    private void Place(float from, float to)
    {
        if (!mRect)
            return;
        // The clock can overshoot a step: 0.32 s counts as 0.3 s, so the slide ends exactly on its
        // target.
        var t = Easing.OutQuad(Mathf.Min(mStepTime, MOVE_TIME), MOVE_TIME);
        mRect.anchoredPosition = new Vector2(from + (to - from) * t, mDefaultPos.y + MOVE_END_Y);
    }
}
