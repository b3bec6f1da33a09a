using System.Globalization;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Shows what a camera draws on this object's material: a camera without a picture of its own gets a new one, and
/// this object's own material takes it under <see cref="m_targetTextureName"/> unless its shared one already does.
/// </summary>
public class RenderTextureLinker : Behaviour
{
    /// <summary>The engine's 32-bit colour format, the only one its render textures have.</summary>
    public const int DefaultFormat = 0;

    public Camera m_targetCamera;
    public string m_targetTextureName = Material.MainTextureProperty;
    public Vector2 m_newTextureSize = new(128f, 128f);
    public int m_newTextureFormat = DefaultFormat;

    protected override void Awake()
    {
        if (!m_targetCamera)
            return;
        if (!m_targetCamera.outputTexture)
            m_targetCamera.outputTexture = new RenderTexture(
                (int)m_newTextureSize.x,
                (int)m_newTextureSize.y,
                hasDepth: false
            );
        var cameraTexture = m_targetCamera.outputTexture;
        var renderer = GetComponent<Drawable>();
        // A renderer may carry no material yet; it then holds no texture, which counts as differing from the camera's.
        var materialTexture = renderer ? renderer.firstMaterial?.GetTexture(m_targetTextureName) : null;
        var same = cameraTexture == materialTexture;
        Log.Info("cameratex id:" + IdOf(cameraTexture));
        Log.Info("matTex id:" + IdOf(materialTexture));
        Log.Info("compare:" + (same ? "True" : "False"));
        if (!same && renderer && renderer.OwnMaterial() is { } own)
            own.SetTexture(m_targetTextureName, cameraTexture);
    }

    private static string IdOf(Texture texture) =>
        texture ? texture.GetInstanceID().ToString(CultureInfo.InvariantCulture) : "0";
}
