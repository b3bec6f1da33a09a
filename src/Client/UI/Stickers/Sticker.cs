/*
 * Runs one notice through its steps and slides it to its place in the stack. Each Update advances
 * the step first and the position second. The place is the sticker's index in StickerManager's
 * list, where newer stickers are inserted at 0 and push older ones up. At the end the sticker
 * takes itself off that list and destroys its object.
 */
using Engine;
using Engine.UI;

/// <summary>A notice in the sticker stack: it appears, waits, fades and goes, sliding up as newer ones arrive.</summary>
public class Sticker : Behaviour
{
    public const float MOVE_TIME = 0.5f;
    public const float WAIT_TIME = 2f;
    public const float FADE_TIME = 1f;
    public const float HEIGHT = 313f;

    public enum Step
    {
        IN = 1,
        WAIT = 2,
        OUT = 3,
        END = 4,
    }

    public RectTransform mRect;
    public Image mImage;
    private Step mStep = Step.IN;
    private float mStepTime;
    private int mLastMyNum;
    private float mMoveTime;
    private Vector2 mDefaultPos = Vector2.zero;

    public void SetDefaultPos(Vector2 pos) => mDefaultPos = pos;

    public bool IsEnd() => mStep == Step.END;

    protected override void Update()
    {
        var delta = Kernel.I.Time.GameDeltaTime;
        UpdateStep(delta);
        UpdatePosition(delta);
    }

    private void UpdateStep(float delta)
    {
        switch (mStep)
        {
            case Step.IN:
                // IN lasts a single update. The delta added after the switch already counts
                // towards the wait.
                Enter(Step.WAIT);
                break;
            case Step.WAIT:
                if (mStepTime >= WAIT_TIME)
                    Enter(Step.OUT);
                break;
            case Step.OUT:
                var t = mStepTime / FADE_TIME;
                if (mImage)
                {
                    var color = mImage.color;
                    color.a = 1f - t;
                    mImage.color = color;
                }
                if (t >= 1f)
                    Enter(Step.END);
                break;
            case Step.END:
                // Leaving the list frees a slot under DISP_MAX; an entry left behind would block
                // new stickers.
                StickerManager.RemoveDispLogList(sceneObject);
                Destroy(sceneObject);
                return;
            default:
                return;
        }
        mStepTime += delta;
    }

    private void Enter(Step step)
    {
        mStep = step;
        mStepTime = 0f;
    }

    private void UpdatePosition(float delta)
    {
        var n = StickerManager.GetDispListNum(sceneObject);
        // Index 0 is the newest sticker, which stays where it was placed, and -1 means that it has
        // left the list.
        if (n <= 0 || !mRect)
            return;
        if (n != mLastMyNum)
        {
            mMoveTime = 0f;
            mLastMyNum = n;
        }
        var progress = mMoveTime / MOVE_TIME;
        // Squaring makes the slide start slowly. At index 1, 0.25 seconds in, progress is 0.5,
        // eased is 0.25 and y is 78.25 of 313.
        var eased = Mathf.Clamp01(progress * progress);
        var position = mRect.anchoredPosition;
        mRect.anchoredPosition = new Vector2(position.x, Mathf.Lerp(HEIGHT * (n - 1), HEIGHT * n, eased));
        mMoveTime += delta;
    }
}
