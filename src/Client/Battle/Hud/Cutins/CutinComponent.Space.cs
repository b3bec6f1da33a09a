using Corvel.ActionSequencer;
using Engine;

// The space background that fades in around the controlled player, and the cut-in's own action sequence.
public partial class CutinComponent
{
    private const string TintColor = "_TintColor";

    /// <summary>The space background of the running or last cut-in; null when none was made.</summary>
    public SceneObject SpaceObj => mSpaceObj;

    private void SpaceFadeInStep(
        CutinParameter track,
        float deltaTime,
        float frame,
        float duration,
        Curve curve,
        SceneObject template,
        bool activate
    ) =>
        track.RunTimed(
            deltaTime,
            frame,
            duration,
            () =>
            {
                mSpaceObj = template ? Instantiate(template, ControlledPlayer, false) : null;
                // A tuning whose bundle lacks the space object has none: the cut-in plays without that backdrop.
                if (activate)
                    mSpaceObj?.SetActive(true);
                SetSpaceAlpha(0f);
            },
            t => SetSpaceAlpha(curve.Evaluate(t)),
            () => SetSpaceAlpha(1f)
        );

    private void SpaceFadeOutStep(CutinParameter track, float deltaTime, float frame, float duration, Curve curve) =>
        track.RunTimed(
            deltaTime,
            frame,
            duration,
            () => SetSpaceAlpha(1f),
            t => SetSpaceAlpha(curve.Evaluate(t)),
            () =>
            {
                SetSpaceAlpha(0f);
                if (mSpaceObj)
                    Destroy(mSpaceObj);
            }
        );

    private void SetSpaceAlpha(float alpha)
    {
        // A bundle without the space object leaves no backdrop to fade (see where it is made).
        if (!mSpaceObj)
            return;
        foreach (var drawable in mSpaceObj.GetComponentsInChildren<Drawable>(true))
        foreach (var material in drawable.OwnMaterials())
        {
            if (material == null)
                continue;
            var color = material.GetColor(TintColor);
            color.a = alpha;
            material.SetColor(TintColor, color);
        }
    }

    private void SequenceStep(CutinParameter track, float deltaTime, float frame, string name)
    {
        track.Elapsed += deltaTime;
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT:
                var list = SequencerAction.SequencerList;
                // A kind registered without a sequence name has no sequence to play, as one the character lacks.
                if (name == null || !list.TryGetValue(name, out var sequence))
                {
                    track.Step = EStep.END;
                    break;
                }
                if (!CutinFrames.Reached(track.Elapsed, frame))
                    break;
                mSequencer = sequence;
                sequence.Init();
                sequence.Reset();
                sequence.Enter();
                sequence.UpdateTime();
                sequence.Execute(deltaTime);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                mSequencer.UpdateTime();
                if (mSequencer.Execute(deltaTime) == SequencerStatus.RUNNING)
                    break;
                mSequencer.Exit();
                track.Step = EStep.END;
                break;
        }
    }

    private void ExitSequence()
    {
        mSequencer?.Exit();
    }
}
