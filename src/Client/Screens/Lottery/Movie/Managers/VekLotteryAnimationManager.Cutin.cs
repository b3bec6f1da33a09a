using System;
using Corvel.PostEffect;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The cut-in camera: the stage of the intro and of the layout is a canvas drawn through it, into a picture of the
/// screen's size that its radial blur works on, and the picture stands in the movie where the stage would have
/// drawn. While the camera is off (a character being revealed) the stage draws straight onto the screen.
/// </summary>
public partial class VekLotteryAnimationManager
{
    // The camera sees the layout's layer of the world, over a clear background so the sky shows through the
    // picture; its post effects run on its own picture.
    private void SetupCutinCamera()
    {
        if (!m_cutinMainCamera)
            return;
        m_cutinMainCamera.layerMask = 1 << CutinLayer;
        m_cutinMainCamera.clearing = CameraClear.ColorAndDepth;
        m_cutinMainCamera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        AddPostEffectChain(m_cutinMainCamera);
        if (!m_radialBlur)
            m_radialBlur = m_cutinMainCamera.GetComponent<RadialBlurPostEffect>();
        // The intro's clip turns the blur on for the beam.
        if (m_radialBlur)
            m_radialBlur.enabled = false;
        if (m_cutinImage)
            m_cutinImage.material = UIRenderer.pictureUIMaterial;
        RefreshCutinCamera();
    }

    // A chain that writes back into the camera's own picture, for whoever shows it.
    private static void AddPostEffectChain(Camera camera)
    {
        var holder = camera.sceneObject;
        if (holder.GetComponent<PostEffectProcessor>() is not null)
            return;
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var processor = holder.AddComponent<PostEffectProcessor>();
        processor.bundle = PostEffectMaterials.Bundle();
        processor.UseRenderTexture = false;
        processor.UseFinalPass = true;
        holder.SetActive(wasActive);
    }

    // The picture is the screen's size, so the stage lands in it where it stands on the screen.
    private void EnsureCutinTexture()
    {
        if (!m_cutinMainCamera || !Graphics.hasDevice)
            return;
        var width = Math.Max(1, Graphics.device.surfaceWidth);
        var height = Math.Max(1, Graphics.device.surfaceHeight);
        if (!m_cutinTexture || m_cutinTexture.width != width || m_cutinTexture.height != height)
        {
            if (m_cutinTexture)
                EngineObject.Destroy(m_cutinTexture);
            m_cutinTexture = new RenderTexture(width, height, hasDepth: true) { name = "lottery_cutin" };
        }
        m_cutinMainCamera.outputTexture = m_cutinTexture;
        if (m_cutinImage)
            m_cutinImage.texture = m_cutinTexture;
    }

    // The cut-in camera's chain runs only while its radial blur is on; without it the picture goes on as drawn.
    private void RefreshCutinCamera()
    {
        if (!m_cutinMainCamera)
            return;
        if (m_cutinMainCamera.enabled)
            EnsureCutinTexture();
        if (m_cutinMainCamera.GetComponent<PostEffectProcessor>() is { } processor)
        {
            var blurring = m_cutinMainCamera.enabled && m_radialBlur && m_radialBlur.enabled;
            if (processor.enabled != blurring)
                processor.enabled = blurring;
        }
    }

    private void ReleaseCutinCamera()
    {
        if (m_cutinMainCamera)
            m_cutinMainCamera.outputTexture = null;
        if (m_cutinImage)
            m_cutinImage.texture = null;
        if (m_cutinTexture)
            EngineObject.Destroy(m_cutinTexture);
        m_cutinTexture = null;
    }
}
