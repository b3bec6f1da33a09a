using Engine;
using Engine.Immediate;

/// <summary>
/// A stack of short messages over the game: the newest sits a third of the way down and slides up into place as it
/// fades in; older ones stand above it; each fades out at the end of its five seconds. The carrier is made on first
/// use, switched off while there is nothing to show.
/// </summary>
public sealed class Toast : GuiBehaviour
{
    public const int FONT_SIZE = 18;
    public const int LINE_HEIGHT = 32;
    public const float FADE_IN_DURATION = 0.5f;
    public const float FADE_OUT_DURATION = 1f;
    public const float TOTAL_DURATION = 5f;
    const float ReferenceHeight = 640f;

    static Toast sInstance;
    static bool sIsShuttingDown;

    internal List<Message> mMessages;
    GuiStyle mStyle;
    Rect mBounds;
    int mLineHeight;
    int mMaximumMessagesCount;

    public sealed class Message
    {
        public string content;
        public Color color;
        public float time;
    }

    /// <summary>The one toast; none once the program has begun to quit.</summary>
    public static Toast SharedInstance()
    {
        if (sInstance is null && !sIsShuttingDown)
        {
            var carrier = new SceneObject(nameof(Toast));
            sInstance = carrier.AddComponent<Toast>();
            EngineObject.KeepAcrossLoads(carrier);
            if (carrier.activeSelf)
                carrier.SetActive(false);
        }
        return sInstance;
    }

    protected override void Awake()
    {
        var scale = Screen.height / ReferenceHeight;
        mMessages = [];
        var fontSize = (int)(scale * FONT_SIZE);
        // The immediate-mode GUI draws every label in its one font, and this game's resources hold no font named
        // "Font/DFPHSGothic-W7": the label takes the GUI's font. No padding, so the text stands on the bounds below.
        mStyle = new GuiStyle
        {
            fontSize = fontSize,
            textColor = Color.red,
            alignment = Engine.Text.TextAlignment.LowerCenter,
            paddingX = 0f,
            paddingY = 0f,
        };
        mBounds = new Rect(0f, Screen.height / 3f, Screen.width, fontSize);
        mLineHeight = (int)(scale * LINE_HEIGHT);
        mMaximumMessagesCount = (int)Math.Ceiling(Screen.height / 3f / mLineHeight) + 1;
    }

    /// <summary>
    /// Posts a message (red when no colour is given) and shows the toast. The oldest messages go when more are posted
    /// than the space above the newest can hold.
    /// </summary>
    // A post that joined nothing would leave the processing-time switch reporting to a toast that never shows.
    public void PopupMessage(string content, Color? color = null)
    {
        mMessages.Add(
            new Message
            {
                content = content,
                color = color ?? Color.red,
                time = Time.time,
            }
        );
        while (mMessages.Count > mMaximumMessagesCount)
            mMessages.RemoveAt(0);
        if (!sceneObject.activeSelf)
            sceneObject.SetActive(true);
    }

    public void ClearMessages() => mMessages.Clear();

    protected override void LateUpdate()
    {
        if (mMessages.Count == 0)
        {
            sceneObject.SetActive(false);
            return;
        }
        while (mMessages.Count > 0 && Time.time - mMessages[0].time >= TOTAL_DURATION)
            mMessages.RemoveAt(0);
    }

    public float GetYOffset(float t0, float t1)
    {
        var dt = t1 - t0;
        if (dt >= 0f && dt < FADE_IN_DURATION)
        {
            var f = (0.5f - dt) * 2f;
            return f * f * mLineHeight;
        }
        return 0f;
    }

    public static float GetAlpha(float t0, float t1)
    {
        var dt = t1 - t0;
        if (dt < 0f)
            return 0f;
        if (dt < FADE_IN_DURATION)
        {
            var f = (0.5f - dt) * 2f;
            return 1f - f * f;
        }
        if (dt < TOTAL_DURATION - FADE_OUT_DURATION)
            return 1f;
        if (dt < TOTAL_DURATION)
        {
            var f = dt - (TOTAL_DURATION - FADE_OUT_DURATION);
            return 1f - f * f;
        }
        return 0f;
    }

    public override void OnGuiPass()
    {
        if (mMessages.Count == 0)
            return;
        var t = Time.time;
        var r = mBounds;
        r.y += GetYOffset(mMessages[^1].time, t);
        for (var i = mMessages.Count - 1; i >= 0; i--)
        {
            var message = mMessages[i];
            var a = GetAlpha(message.time, t);
            Gui.Label(
                new Rect(r.x + 2f, r.y + 2f, r.width, r.height),
                message.content,
                Tinted(new Color(0f, 0f, 0f, a))
            );
            var color = message.color;
            Gui.Label(r, message.content, Tinted(new Color(color.r, color.g, color.b, color.a * a)));
            r.y -= mLineHeight;
        }
    }

    GuiStyle Tinted(Color color) => new(mStyle) { textColor = color };

    protected override void OnApplicationQuit() => sIsShuttingDown = true;
}
