using System;
using System.Collections.Generic;
using Corvel.PostEffect;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The character scene of the reveal: one viewer per character result, loaded before the movie starts and kept
/// hidden under the scene's parent, and the character camera that draws the one being revealed into the picture
/// on the stage, with its blur and radial blur.
/// </summary>
public partial class VekLotteryAnimationManager
{
    public const string CharacterInterchangeShader = "Custom/CharacterAppear";
    private const string InterchangeProperty = "_Interchange";
    private const string InterchangeTintProperty = "_InterchangeTint";
    private const float OutlineWidth = 0.008f;

    // The character scene stands this far from the world's origin, where the menus' own previews are built, so no
    // other camera ever sees a character of the movie.
    private static readonly Vector3 CharacterSceneOrigin = new(0f, -5000f, 0f);
    private static readonly Vector3 HighRarityCameraPosition = new(0f, 0.75f, 2f);
    private static readonly Vector3 HighRarityCameraAngles = new(0f, 180f, 0f);
    private static readonly Color HighRarityTintFrom = new(0f, 0.1f, 0.3f, 1f);
    private static readonly Color HighRarityTintTo = new(0.6f, 0.8f, 1f, 1f);

    private static T[] PerResult<T>(T[] source, int count)
    {
        var result = new T[count];
        if (source != null)
            Array.Copy(source, result, Math.Min(count, source.Length));
        return result;
    }

    /// <summary>
    /// Takes the viewer of character result <paramref name="i"/> into the character scene: hidden, named by its
    /// position, at the parent's origin at scale one, with the movie's outline and on the layer the character camera
    /// alone draws.
    /// </summary>
    public void InitializeMotionPlayer(int i)
    {
        var player = m_motionPlayerArray[i];
        if (!player)
            return;
        PlaceCharacterScene();
        player.SetVisible(false);
        player.sceneObject.name = "character_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_characterParent)
        {
            player.transform.SetParent(m_characterParent.transform, true);
            player.transform.localPosition = Vector3.zero;
            player.transform.localScale = Vector3.one;
        }
        player.SetOutlineSize(OutlineWidth);
        SetLayer(player.sceneObject, CharacterRenderTexture.PreviewLayer);
    }

    /// <summary>Puts <paramref name="obj"/> and everything under it on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject obj, int layer)
    {
        if (obj)
            CharacterRenderTexture.SetLayerRecursively(obj.transform, layer);
    }

    // The 3D scene of the viewers and their camera leaves the canvas once, for the world: a model under the
    // interface would be scaled with it. It goes with the movie.
    private void PlaceCharacterScene()
    {
        if (m_characterSceneRoot || !m_characterParent)
            return;
        var root = m_characterParent.transform.parent;
        if (!root || (m_characterCamera && m_characterCamera.transform.parent != root))
        {
            Log.Warning("the character viewers and their camera must share one parent");
            return;
        }
        m_characterSceneRoot = root.sceneObject;
        root.SetParent(null, false);
        root.localPosition = CharacterSceneOrigin;
        root.localRotation = Quaternion.identity;
        root.localScale = Vector3.one;
        SetLayer(m_characterSceneRoot, CharacterRenderTexture.PreviewLayer);
    }

    // The character camera draws only the viewers' layer, into a picture of the stage's size, over a clear
    // background so that the stage's backdrop shows around the character; its post effects run on that picture.
    private void SetupCharacterCamera()
    {
        if (!m_characterCamera)
            return;
        m_characterCamera.layerMask = 1 << CharacterRenderTexture.PreviewLayer;
        m_characterCamera.clearing = CameraClear.ColorAndDepth;
        m_characterCamera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        var holder = m_characterCamera.sceneObject;
        AddPostEffectChain(m_characterCamera);
        if (!m_characterCamBlur)
            m_characterCamBlur = holder.GetComponent<BlurPostEffect>();
        if (!m_characterCamRadialBlur)
            m_characterCamRadialBlur = holder.GetComponent<RadialBlurPostEffect>();
    }

    private void EnsureCharacterTexture()
    {
        if (!m_characterCamera || !m_characterImage)
            return;
        // One texel per unit of the picture's rectangle: the character shows a little soft in a large window, and
        // its drawing costs the same whatever the window.
        var size = m_characterImage.rectTransform.rect.size;
        var width = Math.Max(1, (int)size.x);
        var height = Math.Max(1, (int)size.y);
        if (m_characterTexture && m_characterTexture.width == width && m_characterTexture.height == height)
            return;
        if (m_characterTexture)
            EngineObject.Destroy(m_characterTexture);
        m_characterTexture = new RenderTexture(width, height, hasDepth: true) { name = "lottery_character" };
        m_characterCamera.outputTexture = m_characterTexture;
        m_characterImage.texture = m_characterTexture;
    }

    // The character camera and the picture it draws into are on while a character is revealed; the cut-in camera
    // is then off, and the other way round. Off, the blur is cleared first, then the character camera gives way to the cut-in camera, and its radial blur
    // goes last. The set-up turns the radial blur off with the rest: left on from the asset, it would keep the
    // camera's chain copying a picture that nothing draws into.
    private void SetCharacterCamera(bool enabled)
    {
        if (enabled)
            EnsureCharacterTexture();
        if (!enabled && m_characterCamBlur)
        {
            m_characterCamBlur.Mix = 0f;
            m_characterCamBlur.enabled = false;
        }
        m_characterCameraOn = enabled;
        if (m_characterCamera)
            m_characterCamera.enabled = false;
        if (m_characterImage)
            m_characterImage.enabled = enabled;
        if (m_cutinMainCamera)
            m_cutinMainCamera.enabled = !enabled;
        if (!enabled && m_characterCamRadialBlur)
            m_characterCamRadialBlur.enabled = false;
        RefreshCharacterPostEffects();
    }

    // The character camera's chain runs only while one of its blurs is on: a chain of nothing would still copy the
    // whole picture through it every frame.
    private void RefreshCharacterPostEffects()
    {
        if (!m_characterCamera || m_characterCamera.GetComponent<PostEffectProcessor>() is not { } processor)
            return;
        processor.enabled =
            (m_characterCamBlur && m_characterCamBlur.enabled)
            || (m_characterCamRadialBlur && m_characterCamRadialBlur.enabled);
    }

    private void ShowViewer(UIMotionPlayer player, bool shown)
    {
        if (!player)
            return;
        player.sceneObject.SetActive(shown);
        player.SetVisible(shown);
    }

    // The renderers of each character's viewer and its own copy of each of their materials, taken once at set-up.
    // The ground shadow is not of the body: it takes neither the flash's colours nor the rarity-5 material.
    private void GetCharacterComponents(int i)
    {
        var player = m_motionPlayerArray[i];
        var renderers = player
            ? Array.FindAll(player.GetComponentsInChildren<Drawable>(true), d =>
                !Corvel.MotionEngine.ModelAssembler.IsShadow(d)
            )
            : [];
        var materials = new List<Material>();
        foreach (var renderer in renderers)
        foreach (var material in renderer.OwnMaterials())
            if (material != null && !materials.Contains(material))
                materials.Add(material);
        m_characterRendererArray[i] = renderers;
        m_characterMaterialArray[i] = materials;
    }

    // The rarity-5 material comes from the scene, or else is made once from the movie's appearance shader.
    private Material Rarity5Material()
    {
        if (m_characterRarity5Material == null)
        {
            m_characterRarity5Material = new Material(Shader.Find(CharacterInterchangeShader, Shader.TransparentQueue))
            {
                name = "lottery_rarity5",
                renderQueue = Shader.TransparentQueue,
            };
            m_ownsRarity5Material = true;
        }
        return m_characterRarity5Material;
    }

    /// <summary>
    /// The rarity-5 appearance: the character, drawn whole in the appearance material, gathers out of a cold light
    /// before the character camera, then turns white in a flash with a zoom blur, and is given its own materials back.
    /// </summary>
    public IEnumerator<object> AppearHighRarityCharacter(
        UIMotionPlayer motionPlayer,
        Drawable[] rendererArray,
        float duration
    )
    {
        if (m_characterCamera)
        {
            m_characterCamera.transform.localPosition = HighRarityCameraPosition;
            m_characterCamera.transform.localEulerAngles = HighRarityCameraAngles;
        }
        ShowViewer(motionPlayer, true);
        if (motionPlayer)
            motionPlayer.Play("idle");
        SetActive(m_appearHighRarityCharacterParticle, true);
        rendererArray ??= [];
        var material = Rarity5Material();
        var kept = SwapMaterials(rendererArray, material);
        StartRoutine(FadeCoverRect(1f, 0f, 0.5f, 0.5f, Color.white, true));
        if (m_cameraCurvePlayer && m_characterCamera && m_appearHighRarityCameraCurve)
            m_cameraCurvePlayer.Play(m_characterCamera, m_appearHighRarityCameraCurve);
        // A still shape in this layout, as the leaving particles are: the pop stands in for its burst on showing.
        if (m_appearHighRarityCharacterParticle)
            Pop(m_appearHighRarityCharacterParticle.transform, 0.2f, duration);
        material.SetFloat(InterchangeProperty, 0f);
        material.SetColor(InterchangeTintProperty, HighRarityTintFrom);
        Tweens.Value(0f, 1f, duration, v => material.SetFloat(InterchangeProperty, v));
        PlaySe("gacha_vek_j_01");
        yield return new WaitSeconds(duration * 0.8f);
        if (m_characterCamRadialBlur)
        {
            m_characterCamRadialBlur.enabled = true;
            m_characterCamRadialBlur.Mix = 1f;
            m_characterCamRadialBlur.BlurRadius4 = Vector4.zero;
            RefreshCharacterPostEffects();
        }
        var blur = m_characterCamRadialBlur;
        Tweens.Value(0f, 1f, duration * 0.2f, v =>
        {
            material.SetColor(InterchangeTintProperty, Color.Lerp(HighRarityTintFrom, HighRarityTintTo, v));
            if (blur)
                blur.BlurRadius4 = new Vector4(0.07f * v, 0.07f * v, 0f, 0f);
        });
        yield return FadeCoverRect(0f, 1f, duration * 0.2f, duration * 0.2f, Color.white, true);
        RestoreMaterials(rendererArray, kept);
        SetActive(m_appearHighRarityCharacterParticle, false);
        if (m_characterCamRadialBlur)
            m_characterCamRadialBlur.enabled = false;
        RefreshCharacterPostEffects();
    }

    /// <summary>Gives every renderer as many slots of <paramref name="material"/> as it has; returns what they had.</summary>
    public static Material[][] SwapMaterials(Drawable[] renderers, Material material)
    {
        var kept = new Material[renderers.Length][];
        for (var r = 0; r < renderers.Length; r++)
        {
            if (!renderers[r])
                continue;
            kept[r] = renderers[r].materialSlots;
            var slots = new Material[kept[r].Length];
            Array.Fill(slots, material);
            renderers[r].materialSlots = slots;
        }
        return kept;
    }

    /// <summary>Gives every renderer back the materials <see cref="SwapMaterials"/> kept.</summary>
    public static void RestoreMaterials(Drawable[] renderers, Material[][] kept)
    {
        for (var r = 0; r < renderers.Length && r < kept.Length; r++)
            if (renderers[r] && kept[r] != null)
                renderers[r].materialSlots = kept[r];
    }

    /// <summary>The character's win camera on the character camera, its blur clearing over a second meanwhile.</summary>
    public IEnumerator<object> PlayResultCharacterCamera(CameraCurveObject camCurve)
    {
        if (m_characterCamBlur)
        {
            var blur = m_characterCamBlur;
            blur.Mix = 1f;
            RefreshCharacterPostEffects();
            // Once clear, the blur is switched off rather than run at nothing.
            Track(
                Tweens
                    .Value(1f, 0f, 1f, v => blur.Mix = v)
                    .OnComplete(() =>
                    {
                        if (!blur || blur.Mix > 0f)
                            return;
                        blur.enabled = false;
                        RefreshCharacterPostEffects();
                    })
            );
        }
        if (!camCurve || !m_characterCamera || !m_cameraCurvePlayer)
            yield break;
        yield return m_cameraCurvePlayer.PlayCoroutine(m_characterCamera, camCurve);
    }

    // The character materials made for the movie, and the scene that left the canvas, go with it.
    private void ReleaseCharacterScene()
    {
        DestroyCharacterMaterials();
        m_characterMaterialArray = [];
        m_characterRendererArray = [];
    }

    // The material instances made for the characters at the set-up; the lists that hold them stay until dropped.
    private void DestroyCharacterMaterials()
    {
        foreach (var materials in m_characterMaterialArray)
            if (materials != null)
                foreach (var material in materials)
                    if (material != null)
                        EngineObject.Destroy(material);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        RefreshCutinCamera();
        if (m_characterCameraOn && m_characterCamera && m_characterTexture)
            m_characterCamera.Render();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleaseCutinCamera();
        ReleaseCharacterScene();
        ReleaseAppearanceMaterials();
        if (m_characterCamera)
            m_characterCamera.outputTexture = null;
        if (m_characterTexture)
            EngineObject.Destroy(m_characterTexture);
        m_characterTexture = null;
        if (m_characterSceneRoot)
            EngineObject.Destroy(m_characterSceneRoot);
        m_characterSceneRoot = null;
        if (m_ownsRarity5Material && m_characterRarity5Material != null)
            EngineObject.Destroy(m_characterRarity5Material);
    }
}
