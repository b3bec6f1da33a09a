using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

/// <summary>
/// An information popup's motion without an authored clip: each time its object is shown it pops in, holds, and then
/// sends the key event "finished" through the object's <see cref="AnimationKeyEvent"/>, as the clip's last frame would.
/// </summary>
public class InformationPopupMotion : Behaviour
{
    private const string FinishedEvent = "finished";
    private const float Overshoot = 1.08f;

    public float inSeconds = 0.2f;
    public float holdSeconds = 1.4f;
    public RectTransform panel;
    public AnimationKeyEvent keyEvent;

    private float elapsed;
    private bool sent;

    protected override void OnEnable()
    {
        elapsed = 0f;
        sent = false;
        Apply(0f);
    }

    protected override void Update()
    {
        if (sent)
            return;
        elapsed += Time.deltaTime;
        Apply(inSeconds > 0f ? Math.Min(elapsed / inSeconds, 1f) : 1f);
        if (elapsed < inSeconds + holdSeconds)
            return;
        sent = true;
        keyEvent.Send(new AnimationEvent { stringParameter = FinishedEvent });
    }

    // Rises a little past full size and settles, as the kit's modals do.
    private void Apply(float t)
    {
        var scale = t < 1f ? Overshoot * t : 1f;
        panel.localScale = new Vector3(scale, scale, 1f);
    }
}
