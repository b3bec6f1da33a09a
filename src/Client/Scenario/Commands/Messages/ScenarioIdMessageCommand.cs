using Engine;
using Velloq;

/// <summary>
/// "idmessage": one message of the table in the talk window, revealed a line (or a letter) a step, stopping at every
/// tap wait until a tap or the auto timer, clearing the page at every erase.
/// </summary>
[ScenarioCommand]
public class ScenarioIdMessageCommand : ScenarioCommandBase
{
    const float SeekVisible = 999f;
    const float SecondsPerLetter = 0.07f;

    public override string Name => "idmessage";
    public override string Description =>
        "One message of the table in the talk window, revealed a line (or a letter) a step, stopping at every tap wait until a tap or the auto timer, clearing the page at every erase.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("id"), GValType.STRING, true)];

    protected string id = "";
    protected MessageBook msgbook;
    protected int Offset;
    protected int Minus;
    protected int WaitFrame;
    protected bool First = true;
    protected int Minus2;
    protected bool wait;
    protected float waitTime;

    public virtual void DisplayWindow() => env.uiView.ShowTalkWindow();

    public virtual void SetMessage(string text) => env.uiView.SetMessage(text);

    public virtual NovelTextGenerator GetGenerator() => env.uiView.GetTalkNovelTextGenerator();

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        DisplayWindow();
        state.IsMessage = true;
        id = parseString(args, 0, vm, "");
        msgbook = null;
        if (env.Messages.ContainsKey(id))
        {
            msgbook = EvaluateMessage(id, vm, state);
            state.book = msgbook;
            SetMessage(msgbook.RawMessage);
        }
        GetGenerator().VisibleLength = 0f;
        Offset = 0;
        Minus = 0;
        WaitFrame = 0;
        Minus2 = 0;
        First = false;
        if (msgbook is not null)
            env.MessageCallback?.Invoke(new MessageInfo { Name = state.Talker, Message = msgbook.RawMessage });
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (string.IsNullOrEmpty(id))
            return Nil;
        if (msgbook is null)
        {
            Log.Warning("id " + id + "not found");
            return Nil;
        }
        if (env.DebugSeekMode)
            return Seek(state);
        var o = Offset;
        var key = o - 1;
        var lines = msgbook.LineEndLengths;
        if (env.isLineFeed)
            key = lines[Mathf.Clamp(key, 0, lines.Count - 1)];
        if (First && msgbook.Events.TryGetValue(key, out var tap) && tap == MessageBook.EventType.WAIT_TAP)
            return TapWait(state);
        var n = env.isLineFeed ? lines.Count - 1 : msgbook.Message.Length + 1;
        if (o - Minus2 > n)
        {
            Offset = 0;
            return Nil;
        }
        if (msgbook.Events.TryGetValue(key, out var erase) && erase == MessageBook.EventType.ERASE)
            return Erase(state, o);
        if (WaitFrame > env.maxWaitFrame)
            Reveal(state, o);
        WaitFrame++;
        return Yield;
    }

    GValue Seek(ScenarioState state)
    {
        if (!state.Flag)
        {
            state.Flag = true;
            return Yield;
        }
        GetGenerator().VisibleLength = SeekVisible;
        return Nil;
    }

    GValue TapWait(ScenarioState state)
    {
        env.uiView.SetNext(true);
        env.uiView.SetEnabledLogButton(true);
        if (!env.isTutorial)
            env.uiView.SetEnabledSkipButton(true);
        if (env.auto && !wait)
        {
            wait = true;
            waitTime = 1f / env.auto_speed;
        }
        waitTime -= state.deltaTime;
        if (waitTime < 0f)
            wait = false;
        if ((env.auto && !wait) || env.pressed)
        {
            if (env.auto)
            {
                state.IsWait = false;
                state.Wait = 0f;
            }
            env.pressed = false;
            env.uiView.SetNext(false);
            First = false;
            // A line is counted by its reveal: counting the tap as well would leave the next line unshown.
            if (!env.isLineFeed)
                Offset++;
        }
        return Yield;
    }

    GValue Erase(ScenarioState state, int o)
    {
        var generator = GetGenerator();
        Minus = (int)generator.VisibleLength + 2;
        SetMessage(msgbook.RawMessage.Substring(Mathf.Min(Minus, msgbook.RawMessage.Length)));
        generator.VisibleLength = 0f;
        WaitFrame = 0;
        First = false;
        Offset = o + 1;
        Minus2++;
        return Yield;
    }

    void Reveal(ScenarioState state, int o)
    {
        WaitFrame = 0;
        var generator = GetGenerator();
        var lines = msgbook.LineEndLengths;
        var before = generator.VisibleLength;
        generator.VisibleLength = env.isLineFeed
            ? lines[Mathf.Min(o, lines.Count - 1)] - Minus
            : generator.VisibleLength + 1f;
        env.uiView.PlayMoziokuri();
        Speaker(state, (generator.VisibleLength - before) * SecondsPerLetter);
        Offset = o + 1;
        First = true;
    }

    // The speaker's mouth moves for about as long as the words just shown take to say. The text steps themselves ask
    // nothing of the portrait; this game's art direction gives every face a mouth that changes, and a portrait that
    // stays still while its lines scroll reads as nobody talking. It only shows or hides the mouth pieces of the
    // portrait's own picture, so the text, its timing and the log are the same with it or without it.
    void Speaker(ScenarioState state, float seconds)
    {
        var row = env.character_master.FindByAlias(env.CurrentTalkerAlias);
        if (row is not null && state.characters.TryGetValue(row.FukidashiKey, out var actor) && actor && actor.dicing)
            actor.dicing.Speak(seconds);
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        Speaker(state, 0f);
        state.IsMessage = false;
        state.Flag = false;
        wait = false;
        waitTime = 0f;
        msgbook = null;
        env.uiView.SetEnabledLogButton(false);
        if (!env.isTutorial)
            env.uiView.SetEnabledSkipButton(false);
    }
}
