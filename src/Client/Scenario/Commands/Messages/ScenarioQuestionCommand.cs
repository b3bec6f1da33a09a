/*
 * Holds a scenario script at a list of choices until one is picked. Enter clears the old result
 * and enables the log and skip buttons, Execute labels the choice buttons once and then polls
 * their clicked flags on each call, and Exit disables the log and skip buttons. state.IsWait
 * carries the step between calls: while it is false the buttons still need their labels.
 */
using Engine;
using Velloq;

/// <summary>"question": shows one button per choice and answers the index of the one tapped.</summary>
[ScenarioCommand]
public class ScenarioQuestionCommand : ScenarioCommandBase
{
    const string ResultVariable = "__question_result__";

    public override string Name => "question";
    public override string Description => "Shows one button per choice and answers the index of the one tapped.";
    public override bool VA => true;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.CurrentTalker = "";
        state.Locals.Remove(ResultVariable);
        env.uiView.SetEnabledLogButton(true);
        if (!env.isTutorial)
            env.uiView.SetEnabledSkipButton(true);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var container = env.uiView.choicesButtonContainer;
        if (env.DebugSeekMode)
        {
            container.sceneObject.SetActive(false);
            // Seeking takes the first choice, index 0, without waiting and without reporting a
            // message.
            return ReturnGVal2(GValue.Long(0));
        }
        env.uiView.ShowChoiceButton();
        if (!state.IsWait)
        {
            Fill(args, container);
            state.IsWait = true;
        }
        // Only buttons of this question count: those past its choices stay hidden and are never read.
        for (var k = 0; k < args.Length && k < container.childCount; k++)
        {
            // A button's place among the container's children is its argument index, so a tap on
            // the second of three choices returns 1.
            var child = container.GetChild(k);
            var helper = child.sceneObject.GetComponent<ChoiceButtonHelper>();
            if (!helper || !helper.clicked || !child.sceneObject.activeSelf)
                continue;
            // Lowered so that the next question run on this state labels the buttons anew.
            state.IsWait = false;
            env.MessageCallback?.Invoke(
                new MessageInfo
                {
                    Name = state.Talker,
                    Message = args[k].String(env),
                    IsQuestion = true,
                }
            );
            // The button objects serve later questions too, and a flag left up would answer the
            // next one at once.
            helper.clicked = false;
            env.uiView.HideChoiceButton();
            return ReturnGVal2(GValue.Long(k));
        }
        return Yield;
    }

    // Buttons past this question's choices are hidden: an earlier, longer question would otherwise leave its last
    // choices on screen, answering nothing.
    void Fill(GValue[] args, Transform container)
    {
        // With three choices and five buttons, children 0 to 2 are shown and labelled, and 3 and 4
        // are hidden.
        for (var i = 0; i < container.childCount; i++)
        {
            var child = container.GetChild(i);
            var shown = i < args.Length;
            child.sceneObject.SetActive(shown);
            if (shown && child.sceneObject.GetComponentInChildren<Engine.UI.Text>() is { } label)
                label.text = args[i].String(env);
        }
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.uiView.SetEnabledLogButton(false);
        // The same test as in Enter, so a tutorial's skip button is left alone at both ends.
        if (!env.isTutorial)
            env.uiView.SetEnabledSkipButton(false);
    }
}
