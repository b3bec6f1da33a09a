using Engine;
using Engine.UI;

// The steps that the kinds share.
public partial class CutinComponent
{
    private const int NameOutLeadFrames = 20;
    private const string NameOutTrigger = "Out";
    private const string CutinLayer = "UI_Cutin";

    // The world is its map, gimmicks, gimmick walls and drops; every kind but the finest arts (whose particles stay lit
    // against the dark) also takes the battle's particles off the main camera while the world is dark.
    private static readonly string[] WorldLayers = ["Map", "Gimmick", "GimmickWall", "DropItem", "Particle"];

    private void ShowNameStep(
        CutinParameter track,
        float deltaTime,
        SceneObject template,
        float showFrame,
        float endFrame
    )
    {
        track.Elapsed += deltaTime;
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when CutinFrames.Reached(track.Elapsed, showFrame):
                mShowNameObject = template ? Instantiate(template, CutinCanvas, false) : null;
                // A tuning whose bundle lacks the name plate's slot has none: the cut-in runs without a name.
                mShowNameObject?.SetActive(true);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE when CutinFrames.Reached(track.Elapsed, endFrame - NameOutLeadFrames):
                // The plate's own animation takes it off screen; it is never destroyed here. Likewise without a plate
                // there is none to take off.
                mShowNameObject?.GetComponent<Animator>()?.SetTrigger(NameOutTrigger);
                track.Step = EStep.END;
                break;
        }
    }

    private void WorldFadeOutStep(
        CutinParameter track,
        CutinParameter fadeIn,
        float deltaTime,
        float frame,
        float duration,
        Curve curve
    ) =>
        track.RunTimed(
            deltaTime,
            frame,
            duration,
            () => SetFade(1f),
            t => SetFade(curve.Evaluate(t)),
            () =>
            {
                SetFade(0f);
                HideWorld(fadeIn, WorldLayers);
            }
        );

    // The world goes dark only while its fade-in is still to come: a long step can carry the fade-out's end past the
    // fade-in's start, and hiding the world then would leave it hidden for the rest of the battle.
    private void HideWorld(CutinParameter fadeIn, string[] layers)
    {
        if (fadeIn.Step != EStep.BEGIN_WAIT)
            return;
        SetWorldLayers(false, layers);
        EachEnemy(e => e.PauseDropEffect());
    }

    /// <summary>
    /// At a kind's end: a world that its fade-out hid and its fade-in never showed again is shown, so that no cut-in
    /// leaves the battle without its ground and scenery.
    /// </summary>
    private void ShowWorldLeftHidden(CutinParameter fadeOut, CutinParameter fadeIn, string[] layers = null)
    {
        if (fadeOut.Step != EStep.END || fadeIn.Step != EStep.BEGIN_WAIT)
            return;
        SetWorldLayers(true, layers ?? WorldLayers);
        EachEnemy(e => e.RestartDropEffect());
    }

    private void WorldFadeInStep(
        CutinParameter track,
        float deltaTime,
        float frame,
        float duration,
        Curve curve,
        Action final = null
    ) =>
        track.RunTimed(
            deltaTime,
            frame,
            duration,
            () =>
            {
                SetWorldLayers(true);
                EachEnemy(e => e.RestartDropEffect());
                SetFade(0f);
            },
            t => SetFade(curve.Evaluate(t)),
            final ?? (() => SetFade(1f))
        );

    private void CardStep(CutinParameter track, float deltaTime, float frame, SceneObject cardFrame, float endFrame) =>
        track.RunOnce(deltaTime, frame, () =>
        {
            // A timing authored without a card frame, as the default leaves it, shows no card; its other steps run.
            if (!cardFrame)
                return;
            var shown = Instantiate(cardFrame, CutinCanvas, false);
            shown.SetActive(true);
            var card = mVEKCardDict.GetValueOrDefault(mExecVekId);
            var holder = shown.transform.Find("Card");
            if (card && holder != null)
            {
                var copy = Instantiate(card, holder, false);
                copy.SetActive(true);
                copy.name = "vek_card";
                SetLayerDeep(copy.transform, Layers.NameToLayer(CutinLayer));
            }
            Destroy(shown, CutinFrames.Seconds(endFrame));
        });

    private static void EndStep(CutinParameter track, float deltaTime, float endFrame, Action exit) =>
        track.RunOnce(deltaTime, endFrame, exit);

    private void EachEnemy(Action<Enemy> action)
    {
        // An enemy destroyed in this step leaves an empty place in the list until the manager drops it.
        foreach (var enemy in Battle.enemyManager.EnemyList)
            if (enemy)
                action(enemy);
    }

    private void SetFade(float v) => Battle.AmbientColorManager.SetFadeColor(new Color(v, v, v, v));

    private void SetWorldLayers(bool shown) => SetWorldLayers(shown, WorldLayers);

    private void SetWorldLayers(bool shown, string[] layers)
    {
        // The manager reports a main camera it does not hold, and the world stays as it is.
        Battle.VirtualCameraManager.Camera(VirtualCameraManager.CameraType.MAIN, camera =>
            SetLayers(camera, shown, layers)
        );
    }

    private static void SetLayers(VirtualCamera camera, bool shown, string[] layers)
    {
        foreach (var name in layers)
        {
            var layer = Layers.NameToLayer(name);
            // A layer this build's layer table does not name holds nothing to hide.
            if (layer < 0)
                continue;
            if (shown)
                camera.AddCullingMask(layer);
            else
                camera.DeleteCullingMask(layer);
        }
    }

    private static void SetLayerDeep(Transform root, int layer)
    {
        root.sceneObject.layer = layer;
        foreach (var child in root)
            SetLayerDeep(child, layer);
    }

    private static void SetText(SceneObject plate, string path, string value)
    {
        var text = plate.transform.Find(path)?.sceneObject.GetComponent<Text>();
        if (text != null)
            text.text = value;
    }
}
