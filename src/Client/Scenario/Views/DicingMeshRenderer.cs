using Engine;
using Engine.UI;

/// <summary>
/// A scenario portrait cut into parts: the body with its face sheets (one child per expression, "normal" first) and
/// a mouth that opens while its character speaks. A sheet is chosen by name; the parts share one tint.
/// </summary>
public class DicingMeshRenderer : Behaviour
{
    public RectTransform faces;
    public SceneObject mouthOpen;
    public SceneObject mouthClosed;

    [Stored]
    private string sheet = "normal";

    [Stored]
    private Color color = Color.white;

    [Stored]
    private bool talking;

    [Stored]
    private float mouthTime;

    [Stored]
    private float talkSeconds;

    const float MouthSeconds = 0.12f;

    public string Sheet => sheet;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            // Every picture of the portrait takes the tint, so a sheet shown later matches the rest.
            foreach (var graphic in sceneObject.GetComponentsInChildren<Graphic>(true))
                graphic.color = value;
        }
    }

    /// <summary>Shows the face sheet of that name; false, and nothing changes, when there is none.</summary>
    public bool SetSheet(string name)
    {
        if (!faces || !faces.Find(name))
            return false;
        sheet = name;
        foreach (Transform child in faces)
            child.sceneObject.SetActive(child.sceneObject.name == name);
        return true;
    }

    public bool HasSheet(string name) => faces && faces.Find(name);

    /// <summary>The mouth flaps for <paramref name="seconds"/> (about as long as the words take), then rests closed.</summary>
    public void Speak(float seconds)
    {
        talking = seconds > 0f;
        talkSeconds = seconds;
        mouthTime = 0f;
        ShowMouth(talking);
    }

    public void StopSpeaking() => Speak(0f);

    protected override void Update()
    {
        if (!talking)
            return;
        mouthTime += Time.deltaTime;
        if (mouthTime >= talkSeconds)
        {
            Speak(0f);
            return;
        }
        ShowMouth((int)(mouthTime / MouthSeconds) % 2 == 0);
    }

    void ShowMouth(bool open)
    {
        if (mouthOpen)
            mouthOpen.SetActive(open);
        if (mouthClosed)
            mouthClosed.SetActive(!open);
    }
}
