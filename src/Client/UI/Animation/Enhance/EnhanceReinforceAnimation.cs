using System;
using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Stages a strengthening: the material effects appear in their slots and fly one after another into the target,
/// spinning about it and shrinking, while the target's effect plays. It ends by itself after a fixed time, or at
/// once on <see cref="Skip"/>.
/// </summary>
public class EnhanceReinforceAnimation : Behaviour
{
    /// <summary>What is strengthened.</summary>
    public enum TargetType
    {
        Vek = 0,
        Gear = 1,
        Chara = 2,
    }

    private const string ParticleChildName = "cross_particle";
    private const string ParentSuffix = "_parent";
    private const float EndAfterStart = 2f;

    public Action m_onChangeVekCallback;
    public float m_startWait = 0.2f;
    public float m_duration = 1.5f;
    public float m_rotate = -1080f;
    public float m_nextWait = 0.1f;
    public float m_endScale = 0.5f;
    public TargetType m_targetType;
    public Transform m_targetTransform;
    public List<Transform> m_materialLocatorList = [];
    public SceneObject m_materialEffectSource;
    public Animator m_targetEffecetAnimator;
    public List<Animator> m_materialAnimatorList = [];
    public List<ParticleEmitter> m_materialParticleList = [];
    public List<SceneObject> m_materialObjectList = [];
    public List<Transform> m_materialParentList = [];
    public Action m_endCallback;

    public Action OnChangeVekCallback
    {
        set => m_onChangeVekCallback = value;
    }

    /// <summary>Builds one material effect per slot, each under a spinning parent that sits at the target.</summary>
    public void Initilialize()
    {
        foreach (var locator in m_materialLocatorList)
        {
            var parent = new SceneObject(m_materialEffectSource.name + ParentSuffix, typeof(Engine.UI.RectTransform));
            parent.transform.SetParent(transform, false);
            parent.transform.position = m_targetTransform.position;
            var copy = Instantiate(m_materialEffectSource, parent.transform, false);
            copy.transform.position = locator.position;
            copy.SetActive(false);
            // This game's material sparks carry no particle child; such a material flies and lands without particles.
            var particles = copy.transform.Find(ParticleChildName)?.sceneObject.GetComponent<ParticleEmitter>();
            particles?.Stop(true, clear: true);
            m_materialAnimatorList.Add(copy.GetComponent<Animator>());
            m_materialParticleList.Add(particles);
            m_materialObjectList.Add(copy);
            m_materialParentList.Add(parent.transform);
        }
    }

    public int GetLocatorNum() => m_materialLocatorList.Count;

    public void StartAnimation(bool[] useMaterialArray, Action endCallback)
    {
        m_endCallback = endCallback;
        StartRoutine(Fly(useMaterialArray));
        StartRoutine(EndTimer());
    }

    public void Skip() => Finish();

    protected override void OnDestroy() => m_endCallback = null;

    private bool Used(bool[] flags, int slot) => flags != null && slot < flags.Length && flags[slot];

    private IEnumerator<object> Fly(bool[] flags)
    {
        for (var slot = 0; slot < m_materialObjectList.Count; slot++)
        {
            if (!Used(flags, slot))
                continue;
            // The set-up placed the parent at the target before the view was laid out; the target stands where the
            // layout put it now, so each run gathers there, or the materials would land where the target was then.
            m_materialParentList[slot].position = m_targetTransform.position;
            m_materialParentList[slot].localRotation = Quaternion.identity;
            var copy = m_materialObjectList[slot];
            copy.SetActive(true);
            copy.transform.position = m_materialLocatorList[slot].position;
            copy.transform.localScale = m_materialLocatorList[slot].localScale;
            m_materialAnimatorList[slot].SetTrigger("Start");
        }
        m_onChangeVekCallback?.Invoke();
        yield return new WaitSeconds(m_startWait);
        // This game's enhancement views give the target no effect state machine; the materials still fly into it.
        m_targetEffecetAnimator?.SetTrigger(m_targetType == TargetType.Chara ? "StartChara" : "Start");
        for (var slot = 0; slot < m_materialObjectList.Count; slot++)
        {
            if (!Used(flags, slot))
                continue;
            Launch(slot);
            yield return new WaitSeconds(m_nextWait);
        }
    }

    private void Launch(int slot)
    {
        var copy = m_materialObjectList[slot].transform;
        var particles = m_materialParticleList[slot];
        // A material without particles flies without them.
        particles?.Play();
        Tweens.MoveLocal(copy, Vector3.zero, m_duration).SetEase(t => Easing.InQuad(t, 1f));
        Tweens.Scale(copy, new Vector3(m_endScale, m_endScale, m_endScale), m_duration);
        var animator = m_materialAnimatorList[slot];
        Tweens
            .RotateEuler(m_materialParentList[slot], new Vector3(0f, 0f, m_rotate), m_duration)
            .SetEase(t => Easing.InQuad(t, 1f))
            .OnComplete(() =>
            {
                animator.SetTrigger("Hide");
                // A material without particles flies without them.
                particles?.Stop();
            });
    }

    private IEnumerator<object> EndTimer()
    {
        yield return new WaitSeconds(m_startWait + EndAfterStart);
        Finish();
    }

    // The callback comes before the routines stop (the timer's own among them), so a new run started from it is
    // stopped at once, its timer too.
    private void Finish()
    {
        m_endCallback?.Invoke();
        m_endCallback = null;
        m_onChangeVekCallback = null;
        StopAllRoutines();
        foreach (var animator in m_materialAnimatorList)
            animator.SetTrigger("Hide");
        // No target effect was set up in this view, so there is none to hide.
        m_targetEffecetAnimator?.SetTrigger(m_targetType == TargetType.Chara ? "HideChara" : "Hide");
    }
}
