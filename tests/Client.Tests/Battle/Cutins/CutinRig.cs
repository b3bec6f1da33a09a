using System.Reflection;
using Client.Tests.Core;
using Corvel.Tessaly.Animation;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Cutins;

/// <summary>A battle with a controlled player that carries a cut-in component, a cut-in canvas and a main camera.</summary>
sealed class CutinRig : IDisposable
{
    public const float Step = 1f / 60f;

    public readonly KernelScene scene = new();
    public readonly BasicControllerState state = new();
    public readonly Player player;
    public readonly CutinComponent cutin;
    public readonly Transform canvas = new SceneObject("CutinCanvas").transform;
    public readonly VirtualCamera camera;

    /// <summary>The errors logged while the rig stands.</summary>
    public readonly List<string> errors = [];

    public CutinRig()
    {
        // The world layers that a cut-in hides, and the cut-in camera's own.
        Layers.Define(16, "Map");
        Layers.Define(11, "Gimmick");
        Layers.Define(12, "GimmickWall");
        Layers.Define(17, "DropItem");
        Layers.Define(18, "Particle");
        Layers.Define(19, "UI_Cutin");
        scene.Kernel.ControllerState = state;
        var obj = new SceneObject("Player");
        player = obj.AddComponent<Player>();
        obj.AddComponent<CombatComponent>();
        // The parts of the player template that every cut-in reads: its motion, its sequences and its force ability.
        obj.AddComponent<AnimationComponent>();
        obj.AddComponent<SequencerActionComponent>();
        obj.AddComponent<ForceAbilityComponent>();
        player.SetupBasicComponent();
        state.Player = player;
        cutin = obj.AddComponent<CutinComponent>();
        cutin.CutinCanvas = canvas;

        camera = new SceneObject("Main").AddComponent<VirtualCamera>();
        camera.camera = new SceneObject("Render").AddComponent<Camera>();
        state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, camera);
        Log.messageLogged += Collect;
    }

    /// <summary>Gives the battle a HUD effect layer, which slides out by shrinking to nothing; returns its transform.</summary>
    public Engine.UI.RectTransform EffectLayer()
    {
        var view = new SceneObject("BattleEffect").AddComponent<BattleEffectUIView>();
        view.effectUiTransform = new SceneObject("EffectUi").AddComponent<Engine.UI.RectTransform>();
        state.UI = new BattleUIContainer(false, false, []);
        typeof(BattleUIContainer)
            .GetField("battleEffectUIView", BindingFlags.NonPublic | BindingFlags.Instance)
            .SetValue(state.UI, new UIView.Handler<BattleEffectUIView>(view));
        return view.effectUiTransform;
    }

    /// <summary>Gives the battle a scene root with an effect manager, as every battle scene has; returns the manager.</summary>
    public Corvel.Effect.EffectManager Effects()
    {
        state.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        state.RootHandler.EffectManager = new SceneObject("Effects").AddComponent<Corvel.Effect.EffectManager>();
        return state.RootHandler.EffectManager;
    }

    public static Skill Skill(int id, SkillCutInType type, AttackCategory category = AttackCategory.SLASH) =>
        new()
        {
            Id = id,
            mCutinType = type,
            mAttackCategory = category,
            mAttribute = Attributes.FIRE,
            mDispName = "Ember Rend",
            mDispDescription = "A burning cut.",
        };

    /// <summary>A name plate with its two texts and its element icons, all icons off.</summary>
    public static SceneObject NamePlate()
    {
        var plate = new SceneObject("plate");
        plate.SetActive(false);
        var group = Child(Child(plate.transform, "container"), "txt_group");
        Child(group, "txt_name").sceneObject.AddComponent<Engine.UI.Text>();
        Child(Child(plate.transform, "container"), "txt_description").sceneObject.AddComponent<Engine.UI.Text>();
        var attribute = Child(group, "attribute");
        foreach (var icon in new[] { "icon_attribute_fire", "icon_attribute_water" })
            Child(attribute, icon).sceneObject.SetActive(false);
        plate.AddComponent<Animator>();
        return plate;
    }

    public static VEKRarityLowCutinParams LowTuning() =>
        new()
        {
            PlayCardFrame = 2f,
            PlayCardObject = CardFrame(),
            ShowNameFrame = 4f,
            ShowNameObject = NamePlate(),
            PlayMotionFrame = 0f,
            FadeInBlackFrame = 0f,
            FadeInBlackDuration = 10f,
            FadeInBlackCurve = Curve.Linear(0f, 1f, 1f, 0f),
            FadeOutBlackFrame = 40f,
            FadeOutBlackDuration = 10f,
            FadeOutBlackCurve = Curve.Linear(0f, 0f, 1f, 1f),
            EndFrame = 60f,
        };

    private static SceneObject CardFrame()
    {
        var frame = new SceneObject("card_frame");
        Child(frame.transform, "Card");
        frame.SetActive(false);
        return frame;
    }

    public static Transform Child(Transform parent, string name)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(parent, false);
        return child;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Kernel.I.Time.UpdateDeltaTime(Step);
            scene.Frames(1);
            cutin.Execute();
        }
    }

    public void Dispose()
    {
        Log.messageLogged -= Collect;
        scene.Dispose();
    }

    private void Collect(LogMessage message)
    {
        if (message.level == LogLevel.Error)
            errors.Add(message.text);
    }
}
