/*
 * Sets up the assets and tables a UIMotionPlayer needs and hands tests a viewer whose callbacks
 * are recorded. The constructor stages the objects under their bundle paths, publishes the bundles
 * that name them, opens the BundleWorld on the result and fills the master tables. Viewer then
 * sets up a player for the model, and its callbacks land in the Record the test passed in. The
 * staged objects and the tables are static, so a world has to be disposed before the next one is
 * made.
 */
#nullable enable annotations
using Client.Tests.Assets.Support;
using Client.Tests.Data;
using Engine;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Battle.Viewer;

/// <summary>
/// A bundle world with one menu character, "ch_test": a model with an inside weapon, its home motion set, an outside
/// weapon model "wp_sword" and the ground shadow, and the model and weapon-model tables that name them.
/// </summary>
sealed class ViewerWorld : IDisposable
{
    /// <summary>
    /// One name serves as bundle folder, asset file, table row and template, so a change to it
    /// reaches them together.
    /// </summary>
    public const string ModelName = "ch_test";
    public const uint ModelId = 500;
    /// <summary>
    /// Also the end time of the clips' curve, so the movement ends exactly with the clip.
    /// </summary>
    public const float ClipSeconds = 0.5f;

    public readonly BundleWorld world = new();

    /// <summary>
    /// The flags remove different things. Without the motion set or the sword, the bundle is not
    /// published though its object stays staged; without the inside weapon, the bundle and the
    /// weapon row stay and the model alone lacks the part.
    /// </summary>
    public ViewerWorld(bool withMotionSet = true, bool withSword = true, bool withInsideWeapon = true)
    {
        // Staged as a lambda because the builder takes the flag, which the parameterless ones
        // below do not need.
        StagedObjects.Stage($"characters/models/{ModelName}/{ModelName}.model", () => Container(withInsideWeapon));
        StagedObjects.Stage("characters/models/wp_sword/wp_sword.model", Sword);
        StagedObjects.Stage("characters/motions/ch.home.all/ch.home.all.motion", MotionSet);
        StagedObjects.Stage("battle/shadowman/shadowman", () => Part("shadowman"));
        var bundles = new List<FakeBundle>
        {
            StagedObjects.Bundle($"characters/models/{ModelName}", $"{ModelName}.model"),
            StagedObjects.Bundle("battle/shadowman", "shadowman"),
        };
        if (withMotionSet)
            bundles.Add(StagedObjects.Bundle("characters/motions/ch.home.all", "ch.home.all.motion"));
        if (withSword)
            bundles.Add(StagedObjects.Bundle("characters/models/wp_sword", "wp_sword.model"));
        world.Open(0, BundleWorld.Publish(world.BuiltInFolder, [.. bundles]));
        // Cleared first, since tables put by an earlier test would otherwise stand beside these
        // two.
        MasterTables.Clear();
        MasterTables.Put(Models, MasterModel.GetRootAsMasterModel);
        MasterTables.Put(Weapons, MasterWeaponModel.GetRootAsMasterWeaponModel);
    }

    public List<LogMessage> logged => world.logged;

    /// <summary>
    /// The tables and staged objects outlive this instance, so they are emptied here as well as the
    /// world closed.
    /// </summary>
    public void Dispose()
    {
        MasterTables.Clear();
        StagedObjects.Clear();
        world.Dispose();
    }

    /// <summary>
    /// The name string is an argument and so is written before the row starts; FlatBuffers does not
    /// allow a string to be created inside an open table.
    /// </summary>
    private static int[] Models(FlatBufferBuilder b) =>
        [MasterModelRow.CreateMasterModelRow(b, id: ModelId, model_nameOffset: b.CreateString(ModelName))];

    /// <summary>
    /// Rows 1 and 2 belong to model 500, one inside the model and one hung on the right hand. Row 3
    /// belongs to model 999 and names a weapon that is not staged, so a lookup that forgot to
    /// filter by model would ask for "other".
    /// </summary>
    private static int[] Weapons(FlatBufferBuilder b) =>
        [
            MasterWeaponModelRow.CreateMasterWeaponModelRow(
                b,
                id: 1,
                master_model_id: ModelId,
                model_nameOffset: b.CreateString("wp_inside"),
                is_visible: true,
                is_inside: true
            ),
            MasterWeaponModelRow.CreateMasterWeaponModelRow(
                b,
                id: 2,
                master_model_id: ModelId,
                model_nameOffset: b.CreateString("wp_sword"),
                locator: CharacterLocator.RIGHT_HAND_LOCATOR,
                is_visible: true
            ),
            MasterWeaponModelRow.CreateMasterWeaponModelRow(
                b,
                id: 3,
                master_model_id: 999,
                model_nameOffset: b.CreateString("other"),
                is_visible: true
            ),
        ];

    private static EngineObject Container(bool withInsideWeapon)
    {
        var root = SceneObject.CreateTemplate(ModelName);
        root.AddComponent<StateAnimator>();
        Part("Body").transform.SetParent(root.transform, worldPositionStays: false);
        if (withInsideWeapon)
            Part("wp_inside").transform.SetParent(root.transform, worldPositionStays: false);
        // The hand's locator, where the outside sword hangs.
        SceneObject
            .CreateTemplate(BasicCharacter.GetLocatorTransformName(CharacterLocator.RIGHT_HAND_LOCATOR))
            .transform.SetParent(root.transform, worldPositionStays: false);
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.Model = root;
        container.Bonevane = Asset.Create<BonevaneParameter>();
        // The first entry finds the Body part, the second a root the model does not have. Of the
        // indexes 0, 1 and 5, the last lies past the two colliders listed below.
        container.Bonevane.bonevane =
        [
            new() { rootPath = "Body", colliderIndexes = [0, 1, 5] },
            new() { rootPath = "Missing" },
        ];
        container.Bonevane.bonevaneCollider =
        [
            new()
            {
                // Found while the model has its inside weapon; built without it, this path leads
                // nowhere, like the next collider's.
                setBonePath = "wp_inside",
                center = new Vector3(0f, 1f, 0f),
                radius = 0.2f,
            },
            new() { setBonePath = "Missing" },
        ];
        return container;
    }

    private static EngineObject Sword()
    {
        var container = Asset.Create<CharacterModelParameterContainer>();
        container.Model = Part("wp_sword");
        return container;
    }

    /// <summary>A drawn object whose material has an outline width.</summary>
    public static SceneObject Part(string name)
    {
        // Every call makes a material of its own, so a change to one part's outline does not show
        // on another.
        var part = SceneObject.CreateTemplate(name);
        var drawable = part.AddComponent<MeshDrawable>();
        var material = new Material(Shader.Find("outline")) { name = name };
        material.SetFloat(UIMotionPlayer.OutlineWidthProperty, 0.02f);
        drawable.firstMaterial = material;
        return part;
    }

    /// <summary>
    /// The motions differ in what goes with them: "wave" has facial and weapon settings,
    /// "home_idle_loop" facial ones alone, "idle" and "bow" neither.
    /// </summary>
    private static EngineObject MotionSet()
    {
        var set = Asset.Create<MotionCharacterParameter>();
        set.AnimationParameters =
        [
            Motion("idle", loop: true),
            Motion("wave", loop: false),
            Motion("bow", loop: false),
            Motion("home_idle_loop", loop: true),
        ];
        set.FacialParameters =
        [
            new MotionCharacterFacialParameter
            {
                // Two key frames, so the face changes within the motion: ANGER from frame 0, then
                // SAD with a mouth of its own from frame 3.
                Name = "wave",
                FacialSetList =
                [
                    new() { Frame = 0, EyeType = FacialComponent.EEyeType.ANGER },
                    new()
                    {
                        Frame = 3,
                        EyeType = FacialComponent.EEyeType.SAD,
                        MouthType = FacialComponent.EMouthType.SPECIAL1,
                    },
                ],
            },
            new MotionCharacterFacialParameter
            {
                Name = "home_idle_loop",
                FacialSetList = [new() { Frame = 0, EyeType = FacialComponent.EEyeType.ANGER }],
            },
        ];
        set.WeaponParameters =
        [
            new MotionCharacterWeaponParameter
            {
                Name = "wave",
                WeaponList =
                [
                    new()
                    {
                        Frame = 0,
                        Weapon1 = false,
                        Weapon2 = true,
                    },
                ],
            },
        ];
        // The curve's name differs from the parameter's, "win" against "win_cam", so a test can
        // tell which of them was used.
        var curve = Asset.Create<CameraCurveObject>();
        curve.name = "win";
        set.CameraParameters = [new MotionCharacterCameraParameter { Name = "win_cam", Curve = curve }];
        return set;
    }

    /// <summary>
    /// Name and loop flag go to both the clip and its parameter, which keeps the two in agreement.
    /// </summary>
    private static MotionCharacterAnimationParameter Motion(string name, bool loop)
    {
        var clip = Asset.Create<AnimationClip>();
        clip.name = name;
        clip.length = ClipSeconds;
        clip.loop = loop;
        // The path is the child that Container puts under the root. Its height rises from 0 to 1
        // over the clip, so halfway, at 0.25 seconds, it stands at 0.5.
        clip.SetCurve("Body", "localPosition.y", Curve.Linear(0f, 0f, ClipSeconds, 1f));
        return new MotionCharacterAnimationParameter
        {
            Name = name,
            Clip = clip,
            IsLoop = loop,
        };
    }

    /// <summary>A viewer on an object of its own, set up for the test character.</summary>
    public UIMotionPlayer Viewer(
        out UIMotionPlayer.SetupHandler handler,
        Record record,
        string first = "",
        bool weapons = true
    )
    {
        // The callbacks write to the record directly, so whatever Setup reports before it returns
        // is already there when the test gets the viewer.
        var viewer = new SceneObject("Viewer").AddComponent<UIMotionPlayer>();
        handler = viewer.Setup(
            ModelName,
            weapons,
            first,
            true,
            () => record.built++,
            error => record.errors.Add(error.Message),
            () => record.initialised++
        );
        return viewer;
    }

    /// <summary>
    /// Counts instead of flags, so a callback that runs twice is noticed.
    /// </summary>
    public sealed class Record
    {
        public int built;
        public int initialised;
        public readonly List<string> errors = [];
    }
}
