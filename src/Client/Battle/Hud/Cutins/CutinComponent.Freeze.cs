using Engine;

// Freezing the battle around the character while a cut-in runs, and thawing it afterwards. The kinds list these
// steps in slightly different orders; none of them reads what another sets, so one shared order serves all four.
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
        // Disabled is what stops the gestures: the battle loop steps the machine whatever its engine flag says. The
        // flag still goes off with it, as the other holders of the screen leave it, for whoever watches the battle.
        if (Battle?.touchMachine)
        {
            Battle.touchMachine.Disabled = true;
            Battle.touchMachine.enabled = false;
        }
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
        {
            Battle.touchMachine.Disabled = false;
            Battle.touchMachine.enabled = true;
        }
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
        // The pipeline reports a cut-in camera it does not hold; the cut-in goes on without it.
        Battle?.VirtualCameraManager.manager?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(active)
        );
    }

    private void PlayCutinSounds(string voiceKey, string specialKey)
    {
        mBasic?.PlayRandomVoice(voiceKey);
        Battle?.CommonSoundBank?.SeBank?.PlaySpecialSe(specialKey, 0f, 0f);
    }
}
