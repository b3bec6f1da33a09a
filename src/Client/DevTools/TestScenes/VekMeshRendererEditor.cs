using Engine;

/// <summary>Keeps the VEK picture mesh on its object on its special material, every frame, for preview scenes.</summary>
public class VekMeshRendererEditor : Behaviour
{
    public VekMeshRenderer m_vekMeshRenderer;

    protected override void Update()
    {
        if (m_vekMeshRenderer == null)
        {
            m_vekMeshRenderer = GetComponent<VekMeshRenderer>();
            if (m_vekMeshRenderer == null)
            {
                return;
            }
        }
        m_vekMeshRenderer.UseSpecialMaterial();
    }
}
