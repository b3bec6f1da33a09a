using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace ZUIScripts;

/// <summary>
/// Light rays that grow, flash and fade without end: each pass of a ray picks a fresh angle, length, height, time
/// and delay within the authored ranges.
/// </summary>
public class EffectLightController : Behaviour
{
    public static RandomSource random = RandomSource.shared;

    public float scaleXMin;
    public float scaleXMax;
    public float scaleYMin;
    public float scaleYMax;
    public float timeMin;
    public float timeMax;
    public float delayMin;
    public float delayMax;
    public List<Light> lightList = [];

    public class Light
    {
        public SceneObject obj;
        public CanvasGroup canvasGroup;
        public float rotateMin;
        public float rotateMax;
    }

    protected override void Start()
    {
        foreach (var light in lightList)
            Animate(light);
    }

    private void Animate(Light light)
    {
        // Each run is started again by the last one's tween, which can finish after the controller is gone.
        if (!this || !light.obj)
            return;
        var ray = light.obj.transform;
        ray.localScale = new Vector3(0f, Between(scaleYMin, scaleYMax), 1f);
        ray.localRotation = Quaternion.Euler(0f, 0f, Between(light.rotateMin, light.rotateMax));
        var width = Between(scaleXMin, scaleXMax);
        var time = Between(timeMin, timeMax);
        var delay = Between(delayMin, delayMax);
        Tweens
            .Value(0f, width, time, x => ray.localScale = new Vector3(x, ray.localScale.y, ray.localScale.z))
            .SetDelay(delay)
            .OnComplete(() => Animate(light));
        var group = light.canvasGroup;
        if (!group)
            return;
        group.alpha = 0f;
        var half = time * 0.5f;
        Tweens.Alpha(() => group.alpha, a => group.alpha = a, 1f, half, group).SetDelay(delay);
        Tweens.Alpha(() => group.alpha, a => group.alpha = a, 0f, half, group).SetDelay(delay + half);
    }

    // Both ends can come up.
    private static float Between(float min, float max) => min + (max - min) * random.value;
}
