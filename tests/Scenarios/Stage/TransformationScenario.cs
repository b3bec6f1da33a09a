/*
 * Plays a character's transformation through a built battle stage twice and checks the hand-over
 * each way. Run builds the stage with Noa leading and checks how she and her form are linked, then
 * Transform swaps the form in and TurnBackBySpecialArt swaps Noa back. A second Transform is left
 * to expire by itself. Ready comes before each special art, and the steps depend on their order,
 * since each expects the character that the previous one left in control, read from state.Player.
 */
using Engine;
using Scenarios.Runner;
using Task = System.Threading.Tasks.Task;

namespace Scenarios.Stage;

/// <summary>
/// Noa leads a built battle stage: her special art turns her into her deep-water form, which rises from her feet in
/// the change-over glow and then fights in her place; the form's own special art ends the transformation at its
/// end and Noa stands where the form stood. A second transformation is left to run out its time.
/// </summary>
public sealed class TransformationScenario : Scenario
{
    private const uint Noa = 6;
    private const uint DeepForm = 7;
    private const uint NoaSpear = 13;
    private const string Arrival = "Metamorphose_After";
    /// <summary>
    /// The budgets are upper limits in frames; each wait ends as soon as its condition holds.
    /// </summary>
    private const int CutinBudget = 400;
    private const int ArrivalBudget = 200;
    private const int ArtBuffBudget = 800;

    // The transformation lasts 900 frames at Noa's first special-art level; it also waits out any sequence.
    private const int DurationBudget = 1300;

    public override string Name => "transformation";

    public override string Description =>
        "Noa's special art turns her into her deep-water form in a built battle, the form's special art turns her back, and a second form runs out its time";

    public override async Task Run(ScenarioContext context)
    {
        // Characters and weapons pair by position, so Noa (6) carries weapon 13, character 1
        // weapon 1 and character 2 weapon 3. Noa stands first because the scenario needs her as
        // the controlled leader.
        var (state, _) = await StageScenario.Build(context, [Noa, 1, 2], [NoaSpear, 1, 3]);
        var noa = state.Player;
        ScenarioContext.Assert(noa.MasterCharacterId == Noa, "Noa leads the party");
        ScenarioContext.Assert(noa.MetamorphoseCharacterObj != null, "the stage built Noa's other form beside her");
        var form = noa.MetamorphoseCharacterObj.GetComponent<Player>();
        // The link must run both ways: the form points back to Noa's scene object, just as Noa
        // points to the form's.
        ScenarioContext.Assert(
            form.MasterCharacterId == DeepForm
                && form.IsAfterMetamorphose
                && form.MetamorphoseCharacterObj == noa.sceneObject
                && !form.sceneObject.activeSelf,
            "the deep-water form waits hidden, linked back to Noa"
        );
        ScenarioContext.Assert(form.MetamorphoseMaterial != null, "the form carries its change-over material");
        ScenarioContext.Assert(
            !state.partyManager.PlayableCharacterList.Contains(form)
                && state.partyManager.PlayableCharacterIncludeMetamorphoseList.Contains(form),
            "the form is listed only among the characters that include transformed forms"
        );
        // With depth-only clearing the UI camera draws over the battle camera's picture instead of
        // wiping it.
        UICameraManager.GetCamera("DefaultUICamera").clearing = CameraClear.DepthOnly;
        CutinsScenario.DriveCameras(state);
        CutinsScenario.InitCockpit(state);
        await context.Frames(2);
        await Picture(context, state, "noa");

        await Transform(context, state, noa, form, pictures: true);
        await TurnBackBySpecialArt(context, state, noa, form);
        // The form's last blow strengthens the party for a while; the gauge fills again only once that has passed.
        await context.Until(
            () => !noa.Buffer.IsEnableForceAbility(),
            "the form's party buff to run out",
            ArtBuffBudget
        );
        await Transform(context, state, noa, form, pictures: false);
        // No button is pressed here, so only the expiry can bring Noa back. The budget of 1300
        // leaves 400 frames beyond the 900 of the transformation for a sequence that is still
        // playing.
        await context.Until(() => state.Player == noa, "the second form to run out its time", DurationBudget);
        ScenarioContext.Assert(
            noa.sceneObject.activeSelf && !form.sceneObject.activeSelf,
            "when its time is out, Noa is back and the form hidden"
        );
    }

    /// <summary>
    /// Takes Noa from a free state to the form standing under control, checking the swap, the
    /// arrival sequence and the return of the body's materials. It leaves the form as state.Player,
    /// which the caller's next step relies on.
    /// </summary>
    private static async Task Transform(
        ScenarioContext context,
        BasicControllerState state,
        Player noa,
        Player form,
        bool pictures
    )
    {
        await Ready(context, state, noa);
        // Read before the press, so that the comparison at the end covers the whole change.
        var health = noa.Combat.Health;
        ScenarioContext.Assert(state.ExecFA(false), "Noa's special-art button takes the press");
        await context.Until(() => state.Player == form, "the form to take Noa's place", CutinBudget);
        ScenarioContext.Assert(
            form.sceneObject.activeSelf && !noa.sceneObject.activeSelf,
            "the form stands in the field and Noa is hidden"
        );
        // A squared distance below 0.01 means the two stand less than 0.1 units apart.
        ScenarioContext.Assert(
            (form.transform.position - noa.transform.position).sqrMagnitude < 0.01f,
            "the form stands where Noa stood"
        );
        ScenarioContext.Assert(form.Combat.Health == form.Combat.MaxHealth, "the form comes in at full health");
        ScenarioContext.Assert(form.IsExecMetamorphoseAfterSequence, "the form plays its arrival");
        var arrival = form.SequencerAction.SequencerList[Arrival];
        // The material check needs a moment in the middle of the arrival, because the change-over
        // material is gone once the sequence has ended.
        await context.Until(() => arrival.CurrentFrame >= 40, "the arrival to be two thirds through", ArrivalBudget);
        // The renderers are collected into a list now, while they wear the change-over material. A
        // lazy query run again after the arrival would match none of them, and the later check
        // over all of them would pass on an empty set.
        var body = form.GetRenderers().Where(r => r && r.firstMaterial == form.MetamorphoseMaterial).ToList();
        ScenarioContext.Assert(body.Count > 0, "the form's body wears the change-over material while it rises");
        if (pictures)
            await Picture(context, state, "arrival");
        await context.Until(() => !form.IsExecMetamorphoseAfterSequence, "the arrival to end", ArrivalBudget);
        // The same renderers are checked by shader name, which shows that the material was swapped
        // back on exactly the parts that had changed.
        ScenarioContext.Assert(
            body.All(r => r.firstMaterial.shader.name == ChangeMetamorphoseMaterialEvent.BodyShader),
            "the body has its own materials back once it has risen"
        );
        ScenarioContext.Assert(form.BehaviourComponent.Enabled, "the form answers the controls after its arrival");
        ScenarioContext.Assert(noa.Combat.Health == health, "Noa's own health waits unchanged");
        if (pictures)
        {
            await context.Frames(20);
            await Picture(context, state, "deep-form");
        }
    }

    /// <summary>
    /// Expects the form to be in control with Noa hidden, and leaves them the other way round. The
    /// return is caused by the form's special art, well before the transformation's own time could
    /// run out.
    /// </summary>
    private static async Task TurnBackBySpecialArt(
        ScenarioContext context,
        BasicControllerState state,
        Player noa,
        Player form
    )
    {
        await Ready(context, state, form);
        ScenarioContext.Assert(state.ExecFA(false), "the form's special-art button takes the press");
        var cutin = form.GetComponent<CutinComponent>();
        await context.Until(() => cutin.ExecFACutin, "the form's special-art cut-in to play", CutinBudget);
        // The picture is taken 40 frames into the cut-in, not on its first frame.
        await context.Frames(40);
        await Picture(context, state, "deep-form-special-art");
        await context.Until(() => state.Player == noa, "the form's special art to return Noa", CutinBudget);
        ScenarioContext.Assert(
            noa.sceneObject.activeSelf && !form.sceneObject.activeSelf,
            "Noa is back in the field and the form hidden"
        );
        ScenarioContext.Assert(
            (form.transform.position - noa.transform.position).sqrMagnitude < 0.01f,
            "Noa stands where the form stood"
        );
        // An empty gauge shows that the special art was really spent, as Ready had filled it just
        // before the press.
        ScenarioContext.Assert(
            form.GetComponent<ForceAbilityComponent>().GetPoint() == 0f,
            "the form's gauge is empty"
        );
        // Back, Noa blinks through half a second of invincibility; then she stands whole.
        await context.Until(() => !noa.IsCutinWorking(), "Noa's own special art to be over", CutinBudget);
        // At 60 frames a second, half a second of blinking is 30 frames, so 45 leaves 15 to spare.
        // Checked earlier, a renderer could be caught in the off phase of a blink.
        await context.Frames(45);
        ScenarioContext.Assert(
            noa.GetRenderers().Where(r => r && r.sceneObject.activeInHierarchy).All(r => r.enabled),
            "Noa is whole and visible again"
        );
        await Picture(context, state, "noa-again");
    }

    // A picture from the road ahead, looking back at the controlled character's face: the battle's camera loop
    // rests for that frame, so that the rendering camera stays where the picture wants it.
    private static async Task Picture(ScenarioContext context, BasicControllerState state, string name)
    {
        // Only root objects of the active scene are searched, and the result is null when none
        // carries a camera loop; both switches below are then skipped.
        var loop = Scenes.activeScene.GetRootObjects().Select(o => o.GetComponent<CameraLoop>()).FirstOrDefault(l => l);
        if (loop)
            loop.enabled = false;
        // The aim point is 0.9 above the character's feet. For a character at the origin the
        // camera stands at (1.2, 1.7, 3.4) and looks at (0, 0.9, 0); the offset is in world axes
        // and does not turn with the character.
        var at = state.Player.transform.position + Vector3.up * 0.9f;
        var camera = state.RootHandler.MainCamera.camera;
        camera.transform.position = at + new Vector3(1.2f, 0.8f, 3.4f);
        camera.transform.LookAt(at);
        // One frame has to pass so that the moved camera is rendered before the checkpoint.
        await context.Frames(1);
        await context.Checkpoint(name);
        if (loop)
            loop.enabled = true;
    }

    // The character's gauge full and nothing playing, so that the special art may go.
    private static async Task Ready(ScenarioContext context, BasicControllerState state, Player player)
    {
        // Both conditions are needed, as a sequence and a cut-in are tracked separately and either
        // one means the character is still busy.
        await context.Until(
            () => !player.SequencerAction.IsPlayingSequence() && !player.IsCutinWorking(),
            "the character to be free",
            CutinBudget
        );
        var art = player.GetComponent<ForceAbilityComponent>();
        // The gauge is filled directly, which spares the scenario from fighting to earn the
        // points.
        art.DebugGaugeMax();
        ScenarioContext.Assert(
            art.Check(null),
            $"the special-art gauge is full (level {art.GetLevel()}, points {art.GetPoint()} of {art.GetPointMax()})"
        );
        // The button acts through the battle state and not on a given character, so the press
        // would go to someone else if this did not hold.
        ScenarioContext.Assert(state.Player == player, "the character is the one controlled");
    }
}
