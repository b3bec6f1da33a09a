/*
 * Plays the finest-arts cut-in as a set of tracks that run side by side, each with its own elapsed
 * time and step. RegisterFinestArts has to store the tuning first; BeginFinestArtsCutin then
 * rewinds the tracks and freezes the battle. ExecuteFinestArts gives each track the same time
 * step, so only the tuned frames decide what overlaps. The end track is handed
 * ExitFinestArtsCutin, which thaws the battle and clears the running flag.
 */
using Corvel.Tessaly.Animation;
using Engine;

// The finest-arts cut-in: the character's grandest scene, under a tinted space background.
public partial class CutinComponent
{
    /// <summary>
    /// Hiding, showing again and the clean-up on exit share this one list, so a layer added here is
    /// covered by all three.
    /// </summary>
    private static readonly string[] FinestArtsWorldLayers = ["Map", "Gimmick", "GimmickWall", "DropItem"];

    public bool ExecFinestArts => mIsExecFinestArts;

    public bool HasFinestArts => mFinestArtsCutinParam != null;

    /// <summary>
    /// BeginFinestArtsCutin rewinds just the tracks listed here. One left out would still stand at
    /// END from the last cut-in and would not play again.
    /// </summary>
    private IEnumerable<CutinParameter> FinestArtsTracks =>
        [
            FinestArtsShowName,
            FinestArtsFadeOutWorld,
            FinestArtsFadeInSpace,
            FinestArtsPlayCamera,
            FinestArtsPlaySequence,
            FinestArtsFadeOutSpace,
            FinestArtsFadeInWorld,
            FinestArtsReturnCamera,
            FinestArtsEnd,
        ];

    /// <summary>
    /// The param must not be null, as its members are read at once. The camera curve is written
    /// into it, and ExecuteFinestArts later reads the curve from there.
    /// </summary>
    public void RegisterFinestArts(
        FinestArtsCutinParams param,
        string finestArtsName,
        MotionCharacterCameraParameter cameraParam
    )
    {
        mFinestArtsCutinParam = param;
        if (param.ShowNameObject)
            SetText(param.ShowNameObject, "container/txt_group/txt_name", finestArtsName);
        var space = param.FadeInSpaceObject;
        if (space)
        {
            TintSpace(space.transform.Find("env_cylinder"), param);
            TintCube(space.transform.Find("env_cube"), param.EnvColor);
            // Copies of an inactive template are made inactive; the fade-in step activates its own.
            space.SetActive(false);
        }
        // A finest-arts motion set without cameras gives none, and the cut-in then has no camera flight.
        param.CameraAnimationCurveObject = cameraParam?.Curve;
    }

    private static void TintSpace(Transform cylinder, FinestArtsCutinParams p)
    {
        foreach (var material in Materials(cylinder))
        {
            material.SetColor("_Color", p.BGColor);
            material.SetColor("_AddColor", p.BGAddColor);
            material.SetColor("_OverlayColor", p.BGLineColor1);
            material.SetColor("_OverlayColor2", p.BGLineColor2);
            material.SetFloat("_AutoScrollSpeedY1", p.BGScroll);
            material.SetFloat("_AutoScrollSpeedY2", p.BGLineScroll1);
            material.SetFloat("_AutoScrollSpeedY3", p.BGLineScroll2);
        }
    }

    private static void TintCube(Transform cube, Color color)
    {
        foreach (var material in Materials(cube))
            material.SetColor(TintColor, color);
    }

    /// <summary>
    /// A child that Find did not locate arrives as null and yields nothing, so the tinting loops
    /// skip it. Inactive drawables are included, and OfType drops null entries.
    /// </summary>
    private static IEnumerable<Material> Materials(Transform root) =>
        root == null
            ? []
            : root
                .sceneObject.GetComponentsInChildren<Drawable>(true)
                .SelectMany(d => d.OwnMaterials())
                .OfType<Material>();

    public void BeginFinestArtsCutin()
    {
        // The caller asks only when it is registered; without its tuning every track would fail each frame.
        if (mFinestArtsCutinParam == null)
        {
            Log.Error("finest arts cut-in is not registered: " + sceneObject.name);
            return;
        }
        foreach (var track in FinestArtsTracks)
            track.Clear();
        FreezeBattle(withTransformedForm: true);
        // The return track shows again whatever these lists hold, so leftovers from an earlier
        // cut-in must not stay in them.
        ClearHiddenLists();
        RestoreForceAbilityColor();
        mIsExecFinestArts = true;
        mBasic.SetOutlineSize(CutinOutlineSize);
    }

    public void ExitFinestArtsCutin()
    {
        // The flag must match the one given to FreezeBattle, or a transformed form would keep
        // UseOrgDeltaTime set.
        ThawBattle(withTransformedForm: true);
        ShowWorldLeftHidden(FinestArtsFadeOutWorld, FinestArtsFadeInWorld, FinestArtsWorldLayers);
        // An exit before the world has finished fading in would leave it partly faded; 1 is the
        // fully shown value.
        if (FinestArtsFadeInWorld.Step != EStep.END)
            SetFade(1f);
        mIsExecFinestArts = false;
        ExitSequence();
        mBasic.SetDefaultOutLineSize();
    }

    private void ExecuteFinestArts(float deltaTime)
    {
        var p = mFinestArtsCutinParam;
        ShowNameStep(FinestArtsShowName, deltaTime, p.ShowNameObject, p.ShowNameFrame, p.EndFrame);
        // With a start at frame 10 and a duration of 20, the first update to reach frame 10 only
        // sets the fade to 1, frame 15 reads the curve at 0.25, and frame 30 or later runs the
        // last callback. A duration of 0 goes straight to that callback, without a division.
        FinestArtsFadeOutWorld.RunTimed(
            deltaTime,
            p.FadeOutWorldFrame,
            p.FadeOutWorldDuration,
            () => SetFade(1f),
            t => SetFade(p.FadeOutWorldCurve.Evaluate(t)),
            () =>
            {
                // The curve is only read before its end, so the final value is set outright.
                SetFade(0f);
                HideWorld(FinestArtsFadeInWorld, FinestArtsWorldLayers);
            }
        );
        SpaceFadeInStep(
            FinestArtsFadeInSpace,
            deltaTime,
            p.FadeInSpaceFrame,
            p.FadeInSpaceDuration,
            p.FadeInSpaceCurve,
            p.FadeInSpaceObject,
            activate: true
        );
        CameraPathStep(
            FinestArtsPlayCamera,
            deltaTime,
            p.PlayCameraFrame,
            p.CameraAnimationCurveObject,
            finestArts: true
        );
        SequenceStep(FinestArtsPlaySequence, deltaTime, p.PlaySequenceFrame, FinestArtsSequenceName(FA));
        SpaceFadeOutStep(
            FinestArtsFadeOutSpace,
            deltaTime,
            p.FadeOutSpaceFrame,
            p.FadeOutSpaceDuration,
            p.FadeOutSpaceCurve
        );
        FinestArtsFadeInWorld.RunTimed(
            deltaTime,
            p.FadeInWorldFrame,
            p.FadeInWorldDuration,
            () =>
            {
                // The layers come back in the same update that sets the fade to 0, and the curve
                // then raises it from there.
                SetWorldLayers(true, FinestArtsWorldLayers);
                EachEnemy(e => e.RestartDropEffect());
                SetFade(0f);
            },
            t => SetFade(p.FadeInWorldCurve.Evaluate(t)),
            () => SetFade(1f)
        );
        // Hidden characters, markers and map effects return when this track starts; the camera's
        // position and field of view are restored when it finishes. It therefore has to finish no
        // later than the end frame.
        ReturnCameraStep(
            FinestArtsReturnCamera,
            deltaTime,
            p.ReturnCameraFrame,
            p.ReturnCameraDuration,
            p.ReturnCameraCurve,
            finestArts: true
        );
        // Stepped last, so tracks that finish on the same update have run their final callbacks
        // before the exit.
        EndStep(FinestArtsEnd, deltaTime, p.EndFrame, ExitFinestArtsCutin);
    }

    /// <summary>
    /// Evaluated on each update, not just at the start frame; without a component or an ability the
    /// name is null.
    /// </summary>
    private static string FinestArtsSequenceName(ForceAbilityComponent fa) =>
        fa != null && fa.Ability != null ? fa.GetFinestArtsCutinSequenceName() : null;
}
