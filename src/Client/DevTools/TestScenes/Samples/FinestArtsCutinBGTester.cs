using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Copies the special-art cut-in's background settings into the background's shared materials every frame.</summary>
public class FinestArtsCutinBGTester : Behaviour
{
    public FinestArtsCutinParams m_params;
    public SceneObject m_bgObject;

    protected override void Update()
    {
        // The parameters, the background and its two children are the test scene's to set: until it has, there is
        // nothing to copy or nowhere to copy it.
        if (m_params == null || m_bgObject == null)
        {
            return;
        }
        if (SharedMaterial("env_cylinder") is { } cylinder)
        {
            cylinder.SetColor("_Color", m_params.BGColor);
            cylinder.SetColor("_AddColor", m_params.BGAddColor);
            cylinder.SetColor("_OverlayColor", m_params.BGLineColor1);
            cylinder.SetColor("_OverlayColor2", m_params.BGLineColor2);
            cylinder.SetFloat("_AutoScrollSpeedY1", m_params.BGScroll);
            cylinder.SetFloat("_AutoScrollSpeedY2", m_params.BGLineScroll1);
            cylinder.SetFloat("_AutoScrollSpeedY3", m_params.BGLineScroll2);
        }
        SharedMaterial("env_cube")?.SetColor("_TintColor", m_params.EnvColor);
    }

    private Material SharedMaterial(string child) =>
        m_bgObject.transform.Find(child)?.sceneObject.GetComponent<Drawable>()?.firstMaterial;
}
