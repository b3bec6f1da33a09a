using Engine;

// Freezing the battle around the character while a cut-in runs, and thawing it afterwards. The kinds list these
// steps in slightly different orders; none of them reads what another sets, so one shared order serves all four.
public partial class CutinComponent
{
    private void FreezeBattle(bool withTransformedForm = false)
    {
        SetClockRunning(false);
        SetUnscaled(true, withTransformedForm);
        SetSystemInvincible(true);
        SetTouchEnabled(false);
        // The cockpit makes way for the cut-in and comes back after it.
        Battle.UIContaintsOut(false);
        SetCutinCameraActive(true);
    }

    private void ThawBattle(bool withTransformedForm = false)
    {
        SetClockRunning(true);
        SetUnscaled(false, withTransformedForm);
        SetSystemInvincible(false);
        SetTouchEnabled(true);
        Battle.UIContaintsIn();
        SetCutinCameraActive(false);
    }

    // The time limit stops before the game does and starts again before it runs.
    private static void SetClockRunning(bool running)
    {
        var time = Kernel.I.Time;
        if (running)
            time.BeginTimeLimit();
        else
            time.StopTimeLimit();
        time.IsStopGame = !running;
    }

    private void SetUnscaled(bool unscaled, bool withTransformedForm)
    {
        mBasic.UseOrgDeltaTime = unscaled;
        if (withTransformedForm)
            SetTransformedFormUnscaled(unscaled);
    }

    private void SetSystemInvincible(bool invincible)
    {
        // A character set up without a combat state has no damage to refuse.
        if (mBasic && mBasic.Combat != null)
            mBasic.Combat.SystemInvincible = invincible;
    }

    // Disabled is what stops the gestures: the battle loop steps the machine whatever its engine flag says. The flag
    // still goes off with it, as the other holders of the screen leave it, for whoever watches the battle.
    private void SetTouchEnabled(bool enabled)
    {
        // The battle's set-up leaves the gesture machine empty when its scene has none; there is then no input to stop.
        if (!Battle.touchMachine)
            return;
        Battle.touchMachine.Disabled = !enabled;
        Battle.touchMachine.enabled = enabled;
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
        Battle.VirtualCameraManager.manager?.Camera(CameraRenderingPipeline.CameraType.UI_CUTIN, camera =>
            camera.sceneObject.SetActive(active)
        );
    }

    private void PlayCutinSounds(string voiceKey, string specialKey)
    {
        mBasic.PlayRandomVoice(voiceKey);
        // A battle whose common bank did not load plays the cut-in without its special sound.
        Battle.CommonSoundBank?.SeBank?.PlaySpecialSe(specialKey, 0f, 0f);
    }
}
