using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Shows or hides every renderer, UI graphic and particle system below it as one unit. A nested group is a unit
/// of its own: it is on only while it and every group above it are enabled.
/// </summary>
public class RendererGroup : Behaviour
{
    public const string DestroyedName = "__destroyed";

    public bool m_isEnabled = true;
    public bool m_prevEnabled;
    public Drawable[] m_rendererArray = [];
    public Graphic[] m_graphicArray = [];
    public ParticleEmitter[] m_particleArray = [];
    public RendererGroup[] m_childRendererGroupArray = [];
    private readonly List<Drawable> rendererList = [];
    private readonly List<Graphic> graphicList = [];
    private readonly List<ParticleEmitter> particleList = [];
    private readonly List<RendererGroup> childGroupList = [];
    public RendererGroup[] m_parentRendererGroupArray = [];
    public bool m_isInit;

    public bool IsEnabled => m_isEnabled;

    protected override void Awake() => Init();

    public void SetEnabled(bool enable)
    {
        m_isEnabled = enable;
        m_prevEnabled = enable;
        UpdateList();
        UpdateEnabled();
    }

    public void UpdateList()
    {
        if (!m_isInit)
        {
            Init();
            return;
        }
        ScanObject(sceneObject);
        ScanChildren(transform);
        m_rendererArray = [.. rendererList];
        m_graphicArray = [.. graphicList];
        m_particleArray = [.. particleList];
        m_childRendererGroupArray = [.. childGroupList];
        rendererList.Clear();
        graphicList.Clear();
        particleList.Clear();
        childGroupList.Clear();
        m_parentRendererGroupArray = GetComponentsInParent<RendererGroup>(true);
    }

    public void UpdateEnabled()
    {
        if (!m_isInit)
        {
            Init();
            return;
        }
        var on = m_isEnabled;
        // A group above that was removed since the last scan no longer hides anything.
        foreach (var group in m_parentRendererGroupArray)
            if (group && !group.m_isEnabled)
                on = false;
        foreach (var renderer in m_rendererArray)
            if (renderer)
                renderer.enabled = on;
        foreach (var graphic in m_graphicArray)
            if (graphic)
                graphic.enabled = on;
        foreach (var particles in m_particleArray)
            if (particles)
                Switch(particles, on);
        foreach (var child in m_childRendererGroupArray)
            if (child)
                child.UpdateEnabled();
        m_prevEnabled = m_isEnabled;
    }

    // A scene shows here only while it runs, so there is never an edited scene whose members to scan again first.
    protected override void LateUpdate()
    {
        if (m_isEnabled != m_prevEnabled)
            UpdateEnabled();
    }

    private void Init()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        UpdateList();
        UpdateEnabled();
    }

    // Shown again, a system goes back to the start of its cycle and plays from there. This engine's emitter rewinds
    // only by stopping and playing again; the particles it had are cleared with it, as none of them exist yet at the
    // start of a cycle.
    private static void Switch(ParticleEmitter particles, bool on)
    {
        if (on)
        {
            particles.Stop(withChildren: false, clear: true);
            particles.Play(withChildren: false);
        }
        else
            particles.Stop(withChildren: false, clear: true);
    }

    private void ScanObject(SceneObject target)
    {
        var particles = target.GetComponent<ParticleEmitter>();
        if (particles)
            particleList.Add(particles);
        var renderer = target.GetComponent<Drawable>();
        if (renderer)
            rendererList.Add(renderer);
        else if (target.GetComponent<Graphic>() is { } graphic)
            graphicList.Add(graphic);
    }

    private void ScanChildren(Transform parent)
    {
        foreach (var child in parent)
        {
            if (child.sceneObject.name == DestroyedName)
                continue;
            if (child.GetComponent<RendererGroup>() is { } group)
            {
                childGroupList.Add(group);
                continue;
            }
            ScanObject(child.sceneObject);
            ScanChildren(child);
        }
    }
}
