using Engine;

// Freezing the battle around the character while a cut-in runs, and thawing it afterwards.
public partial class CutinComponent
{
    private void FreezeBattle(bool withTransformedForm = false)
    {
        var time = Kernel.I?.Time;
        if (time != null)
        {
            time.StopTimeLimit();
            time.IsStopGame = true;
        }
        if (mBasic)
        {
            mBasic.UseOrgDeltaTime = true;
            if (withTransformedForm)
                SetTransformedFormUnscaled(true);
            if (mBasic.Combat != null)
                mBasic.Combat.SystemInvincible = true;
        }
        if (Battle?.touchMachine)
            Battle.touchMachine.enabled = false;
        // The cockpit makes way for the cut-in and comes back after it.
        Battle?.UIContaintsOut(false);
        SetCutinCameraActive(true);
    }

    private void ThawBattle(bool withTransformedForm = false)
    {
        var time = Kernel.I?.Time;
        if (time != null)
        {
            time.BeginTimeLimit();
            time.IsStopGame = false;
        }
        if (mBasic)
        {
            mBasic.UseOrgDeltaTime = false;
            if (withTransformedForm)
                SetTransformedFormUnscaled(false);
            if (mBasic.Combat != null)
                mBasic.Combat.SystemInvincible = false;
        }
        if (Battle?.touchMachine)
            Battle.touchMachine.enabled = true;
        Battle?.UIContaintsIn();
        SetCutinCameraActive(false);
    }

    private void SetTransformedFormUnscaled(bool unscaled)
    {
        var form = mBasic.MetamorphoseCharacterObj
            ? mBasic.MetamorphoseCharacterObj.GetComponent<BasicCharacter>()
            : null;
        if (form)
            form.UseOrgDeltaTime = unscaled;
    }

    private void SetCutinCameraActive(bool active)
    {
        var pipeline = Battle?.VirtualCameraManager.manager;
        if (
            pipeline != null
            && pipeline.cameras.TryGetValue(CameraRenderingPipeline.CameraType.UI_CUTIN, out var camera)
        )
            camera.sceneObject.SetActive(active);
    }

    private void PlayCutinSounds(string voiceKey, string specialKey)
    {
        mBasic?.PlayRandomVoice(voiceKey);
        Battle?.CommonSoundBank?.SeBank?.PlaySpecialSe(specialKey, 0f, 0f);
    }
}
