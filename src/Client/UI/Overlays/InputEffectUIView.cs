using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Shows a tap effect wherever the player touches, and the battle's tap and flick effects. The number of effects
/// is fixed by the template; when more touches come, the oldest playing effect is cut short and reused.
/// </summary>
public class InputEffectUIView : UIView
{
    public TapEffect[] tapEffectCollection = [];
    public TapEffect[] flickEffectCollection = [];
    private readonly Queue<TapEffect> waitingTapEffectQueue = new();
    private readonly Queue<TapEffect> waitingFlickEffectQueue = new();
    internal readonly List<TapEffect> activeTapEffectCollection = [];
    private readonly List<TapEffect> activeFlickEffectCollection = [];

    /// <summary>Where the effects are authored, when the collections are not: each child with a touch effect is one.</summary>
    public Transform tapEffectRoot;
    public Transform flickEffectRoot;

    public static Handler<InputEffectUIView> handler;

    protected override void Start()
    {
        if (tapEffectCollection.Length == 0)
            tapEffectCollection = EffectsUnder(tapEffectRoot);
        if (flickEffectCollection.Length == 0)
            flickEffectCollection = EffectsUnder(flickEffectRoot);
        foreach (var effect in tapEffectCollection)
        {
            effect.AddEventListener(OnTapEffectFinished);
            OnTapEffectFinished(effect);
        }
        foreach (var effect in flickEffectCollection)
        {
            effect.AddEventListener(OnFlickEffectFinished);
            OnFlickEffectFinished(effect);
        }
    }

    public void LaunchTapEffect(Vector2 screenPosition)
    {
        if (waitingTapEffectQueue.Count == 0 && activeTapEffectCollection.Count > 0)
            OnTapEffectFinished(activeTapEffectCollection[0]);
        Launch(waitingTapEffectQueue, activeTapEffectCollection, screenPosition, null);
    }

    public void LaunchFlickEffect(Vector2 screenPosition, float angle)
    {
        if (waitingFlickEffectQueue.Count == 0 && activeFlickEffectCollection.Count > 0)
            OnFlickEffectFinished(activeFlickEffectCollection[0]);
        Launch(waitingFlickEffectQueue, activeFlickEffectCollection, screenPosition, angle);
    }

    public void OnTapEffectFinished(TapEffect effect) =>
        Finish(activeTapEffectCollection, waitingTapEffectQueue, effect);

    public void OnFlickEffectFinished(TapEffect effect) =>
        Finish(activeFlickEffectCollection, waitingFlickEffectQueue, effect);

    private void Launch(Queue<TapEffect> waiting, List<TapEffect> active, Vector2 screenPosition, float? angle)
    {
        // Only a view whose asset holds no effect of this kind can have none waiting once the oldest was reused.
        if (waiting.Count == 0)
            return;
        var effect = waiting.Dequeue();
        effect.sceneObject.SetActive(true);
        if (canvas && canvas.rectTransform)
        {
            RectMath.ScreenPointToLocalPointInRectangle(
                canvas.rectTransform,
                screenPosition,
                canvas.worldCamera,
                out var local
            );
            effect.transform.localPosition = new Vector3(local.x, local.y, 0f);
        }
        else
        {
            effect.transform.position = new Vector3(screenPosition.x, screenPosition.y, 0f);
        }
        if (angle is { } degrees)
            effect.transform.rotation = Quaternion.Euler(0f, 0f, degrees);
        effect.Play();
        active.Add(effect);
    }

    private static TapEffect[] EffectsUnder(Transform root)
    {
        var effects = new List<TapEffect>();
        if (root)
            for (var i = 0; i < root.childCount; i++)
                if (root.GetChild(i).GetComponent<TapEffect>() is { } effect && effect)
                    effects.Add(effect);
        return [.. effects];
    }

    private static void Finish(List<TapEffect> active, Queue<TapEffect> waiting, TapEffect effect)
    {
        active.Remove(effect);
        waiting.Enqueue(effect);
    }
}
