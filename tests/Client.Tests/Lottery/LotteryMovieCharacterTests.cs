using Corvel.PostEffect;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.Lottery;
using Engine;
using Engine.UI;
using Nemor;
using ViewModelBase = Nemor.ViewModel.ViewModel;

namespace Client.Tests.Lottery;

/// <summary>
/// The weapon and character movie's character scene and appearances: which viewer and win camera each result gets,
/// the camera moves, the rarity-5 material swap and the layout's appearance materials.
/// </summary>
[Collection("Kernel")]
public sealed class LotteryMovieCharacterTests : LotteryMovieFixture
{
    // Viewers are made one per drawn character in draw order: the k-th character result takes the k-th viewer,
    // weapons take none, and a viewer without a win camera is logged by the character's name.
    [Fact]
    public void Each_weapon_takes_the_next_card_and_each_character_its_own_viewer_in_draw_order_with_its_win_camera()
    {
        var withCamera = Viewer("ch101", Curve(1f, 2f));
        var withoutCamera = Viewer("ch102", null);
        var items = new[] { Vek(), Chara("ノア"), Vek(), Vek(), Chara("リオ") };

        var (cards, _, players, winCams) = LotteryAnimationVEKMainState.StageResults(
            items,
            [withCamera, withoutCamera],
            c => new SceneObject("card" + c)
        );

        Assert.Equal(["card0", null, "card1", "card2", null], cards.Select(card => card?.name));
        Assert.Equal([null, withCamera, null, null, withoutCamera], players);
        Assert.Same(withCamera.GetCameraCurveObject("win_cam"), winCams[1]);
        Assert.All(new[] { 0, 2, 3, 4 }, i => Assert.Null(winCams[i]));
        Assert.Contains(logged, message => message.text == "win_cam not found: リオ");
        Assert.DoesNotContain(logged, message => message.text == "win_cam not found: ノア");
    }

    // The set-up takes each viewer into the character scene: hidden, named by its result, on the viewers' layer,
    // under the scene's parent, which has left the canvas for the world with its camera.
    [Fact]
    public void The_set_up_moves_each_viewer_into_the_character_scene_hidden_and_on_the_cameras_layer()
    {
        var (manager, camera) = Manager();
        var viewer = Viewer("ch101", Curve(1f, 2f));

        manager.Initialize(default, default, [Vek(), Chara("ノア")], null, null, [null, viewer], [null, null]);

        Assert.Equal("character_1", viewer.sceneObject.name);
        Assert.Same(manager.m_characterParent.transform, viewer.transform.parent);
        Assert.Equal(Vector3.zero, viewer.transform.localPosition);
        Assert.Equal(CharacterRenderTexture.PreviewLayer, viewer.sceneObject.layer);
        Assert.Null(manager.m_characterParent.transform.parent.parent);
        Assert.Equal(1 << CharacterRenderTexture.PreviewLayer, camera.layerMask);
        Assert.False(manager.m_characterImage.enabled);
        Assert.False(manager.m_characterCamBlur.enabled);
    }

    // The win camera follows its curve on the character camera to the last key, while the blur (switched on when the
    // character scene took over) clears from 1 to 0 over a second and is then switched off.
    [Fact]
    public void The_win_camera_follows_its_curve_while_the_blur_clears()
    {
        var (manager, camera) = Manager();
        manager.Initialize(default, default, [], null, null, null, null);
        var curve = Curve(1.5f, 3f);
        manager.m_characterCamBlur.enabled = true;

        manager.StartRoutine(manager.PlayResultCharacterCamera(curve));
        Frames(1);
        Assert.True(manager.m_characterCamBlur.enabled);
        Assert.InRange(manager.m_characterCamBlur.Mix, 0.9f, 1f);
        Frames(30);
        var midway = camera.transform.localPosition.z;
        Assert.InRange(midway, 0.5f, 1.5f);
        Frames(90);
        Assert.Equal(1.5f, camera.transform.localPosition.z, 2);
        Assert.Equal(3f, camera.fieldOfView);
        Assert.Equal(0f, manager.m_characterCamBlur.Mix);
        Assert.False(manager.m_characterCamBlur.enabled);
    }

    // The rarity-5 appearance draws every slot of every renderer in the appearance material while "_Interchange"
    // rises, blends its tint towards white with the zoom blur at the end, and gives the renderers their own back.
    [Fact]
    public void The_rarity_five_appearance_swaps_every_material_and_gives_them_back()
    {
        var (manager, _) = Manager();
        manager.Initialize(default, default, [], null, null, null, null);
        var own = new Material(Shader.Find("Custom/Character"));
        var other = new Material(Shader.Find("Custom/Character"));
        var body = new SceneObject("body").AddComponent<MeshDrawable>();
        body.materialSlots = [own, other];
        var face = new SceneObject("face").AddComponent<MeshDrawable>();
        face.materialSlots = [own];
        var seen = new List<float>();

        manager.StartRoutine(manager.AppearHighRarityCharacter(null, [body, face, null], 2f));
        Frames(1);
        var material = manager.m_characterRarity5Material;
        Assert.NotNull(material);
        Assert.Equal([material, material], body.materialSlots);
        Assert.Equal([material], face.materialSlots);
        for (var i = 0; i < 95; i++)
        {
            Frames(1);
            seen.Add(material.GetFloat("_Interchange"));
        }
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.InRange(seen[^1], 0.75f, 0.85f);
        Frames(5);
        Assert.True(manager.m_characterCamRadialBlur.enabled);
        Frames(40);
        Assert.Equal([own, other], body.materialSlots);
        Assert.Equal([own], face.materialSlots);
        var tint = material.GetColor("_InterchangeTint");
        Assert.Equal([0.6f, 0.8f, 1f], [tint.r, tint.g, tint.b], (a, b) => Math.Abs(a - b) < 1e-3f);
        Assert.False(manager.m_characterCamRadialBlur.enabled);
    }

    // A card forms from the rarity's colour into its picture, a crystal out of sparks; a promoted result shows the
    // colour of the promotion's rarity whatever its own.
    [Theory]
    [InlineData(5, false, 2)]
    [InlineData(4, false, 1)]
    [InlineData(5, true, 0)]
    public void The_layouts_appearance_moves_each_material_from_the_rarity_colour_to_rest(
        int rarity,
        bool promoted,
        int colourIndex
    )
    {
        var (manager, _) = Manager();
        manager.m_appearCardColorList =
        [
            new Color(0.2f, 0.4f, 1f, 1f),
            new Color(0.6f, 0.3f, 1f, 1f),
            new Color(1f, 0.8f, 0.2f, 1f),
        ];
        var colour = manager.m_appearCardColorList[colourIndex];
        var card = new Material(Shader.Find(VekLotteryAnimationManager.CardInterchangeShader));
        var crystal = new Material(Shader.Find(VekLotteryAnimationManager.CrystalDisolveShader));

        manager.AppearCardAnimation(card, rarity, 0.5f, promoted);
        manager.AppearCrystalAnimation(crystal, rarity, 0.5f, promoted);

        Assert.Equal(0f, card.GetFloat("_Interchange"));
        Assert.Equal(colour, card.GetColor("_InterchangeAddTint"));
        Assert.Equal(1f, crystal.GetFloat("_Disolve"));
        Assert.Equal(colour, crystal.GetColor("_Emission"));
        Frames(15);
        var half = card.GetFloat("_Interchange");
        Assert.InRange(half, 0.3f, 0.7f);
        Assert.Equal(colour.r * (1f - half), card.GetColor("_InterchangeAddTint").r, 4);
        Assert.Equal(1f - crystal.GetFloat("_Disolve"), half, 4);
        Frames(30);
        Assert.Equal(1f, card.GetFloat("_Interchange"));
        Assert.Equal(new Color(0f, 0f, 0f, colour.a), card.GetColor("_InterchangeAddTint"));
        Assert.Equal(0f, crystal.GetFloat("_Disolve"));
        Assert.Equal(new Color(0f, 0f, 0f, colour.a), crystal.GetColor("_Emission"));
    }

    private (VekLotteryAnimationManager manager, Camera camera) Manager()
    {
        var stage = new SceneObject("Stage");
        var manager = stage.AddComponent<VekLotteryAnimationManager>();
        manager.m_cameraCurvePlayer = stage.AddComponent<CameraCurvePlayer>();
        var scene = new SceneObject("Scene");
        scene.transform.SetParent(stage.transform, false);
        manager.m_characterParent = new SceneObject("Viewers");
        manager.m_characterParent.transform.SetParent(scene.transform, false);
        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.SetParent(scene.transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        manager.m_characterCamera = camera;
        manager.m_characterCamBlur = cameraObject.AddComponent<BlurPostEffect>();
        manager.m_characterCamRadialBlur = cameraObject.AddComponent<RadialBlurPostEffect>();
        manager.m_characterImage = new SceneObject("Picture", typeof(RectTransform)).AddComponent<RawImage>();
        return (manager, camera);
    }

    private static UIMotionPlayer Viewer(string model, CameraCurveObject winCam)
    {
        var player = new SceneObject(model).AddComponent<UIMotionPlayer>();
        player.cameraList = winCam is null
            ? []
            : [new MotionCharacterCameraParameter { Name = "win_cam", Curve = winCam }];
        return player;
    }

    // A straight move along z from 0 to the end over a second, the field of view as given.
    private static CameraCurveObject Curve(float endZ, float fov)
    {
        var curve = Asset.Create<CameraCurveObject>();
        curve.CameraFOV = fov;
        Keyframe[] Flat(float value) => [new Keyframe(0f, value), new Keyframe(1f, value)];
        curve.PositionX = new Curve(Flat(0f));
        curve.PositionY = new Curve(Flat(1f));
        curve.PositionZ = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, endZ));
        curve.RotateX = new Curve(Flat(0f));
        curve.RotateY = new Curve(Flat(1f));
        curve.RotateZ = new Curve(Flat(0f));
        curve.RotateW = new Curve(Flat(0f));
        return curve;
    }

    private static Nemor.ViewModel.LotteryResult.ResultItem Vek() =>
        new()
        {
            iconButtonType = ViewModelBase.IconButtonType.Vek,
            vek = new Nemor.ViewModel.VEK { rarity = 3, name = "v" },
        };

    private static Nemor.ViewModel.LotteryResult.ResultItem Chara(string name) =>
        new()
        {
            iconButtonType = ViewModelBase.IconButtonType.Chara,
            character = new Nemor.ViewModel.Character { rarity = 4, name = name },
        };
}
