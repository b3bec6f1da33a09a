using System.Globalization;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Shows what a camera draws on this object's material: a camera without a picture of its own gets a new one, and
/// this object's own material takes it under <see cref="m_targetTextureName"/> unless its shared one already does.
/// </summary>
public class RenderTextureLinker : Behaviour
{
    public Camera m_targetCamera;
    public string m_targetTextureName = Material.MainTextureProperty;
    public Vector2 m_newTextureSize = new(128f, 128f);
    public RenderTextureFormat m_newTextureFormat = RenderTextureFormat.ARGB32;

    protected override void Awake()
    {
        // Placed without a camera, the linker has nothing to show.
        if (!m_targetCamera)
            return;
        if (!m_targetCamera.outputTexture)
            m_targetCamera.outputTexture = new RenderTexture(
                (int)m_newTextureSize.x,
                (int)m_newTextureSize.y,
                hasDepth: false,
                m_newTextureFormat
            );
        var cameraTexture = m_targetCamera.outputTexture;
        var renderer = GetComponent<Drawable>();
        // An object without a renderer, or a renderer without a material yet, holds no texture: that counts as
        // differing from the camera's, and there is then no material to take it.
        var materialTexture = renderer ? renderer.firstMaterial?.GetTexture(m_targetTextureName) : null;
        var same = cameraTexture == materialTexture;
        Log.Info("cameratex id:" + IdOf(cameraTexture));
        Log.Info("matTex id:" + IdOf(materialTexture));
        Log.Info("compare:" + (same ? "True" : "False"));
        if (!same && renderer && renderer.OwnMaterial() is { } own)
            own.SetTexture(m_targetTextureName, cameraTexture);
    }

    // A missing texture has no instance; it is logged with the id 0, which no texture carries.
    private static string IdOf(Texture texture) =>
        texture ? texture.GetInstanceID().ToString(CultureInfo.InvariantCulture) : "0";
}
