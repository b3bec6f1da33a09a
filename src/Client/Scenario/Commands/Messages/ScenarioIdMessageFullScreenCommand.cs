/*
 * Shows a table message as full-screen narration, spread over repeated calls of Execute, which
 * returns Yield while there is more to do and Nil at the end. Enter prepares the counting mode,
 * the first Execute loads the text, and later ones serve a wait at the current position or let
 * Reveal show more. Progress is held in state.Offset, which counts lines when env.isLineFeed is
 * set and letters otherwise, while events remembers the waits already served. Exit must run before
 * the next message, as it clears this memory and restores line mode.
 */
using System.Collections.Generic;
using Engine;
using Velloq;

/// <summary>
/// "idmessage_f": a message of the table as narration over the whole screen, revealed a line a step, pausing where
/// the message says and waiting at every tap wait; the text goes at the end.
/// </summary>
[ScenarioCommand]
public class ScenarioIdMessageFullScreenCommand : ScenarioCommandBase
{
    const float SeekVisible = 999f;

    public override string Name => "idmessage_f";
    public override string Description =>
        "A message of the table as narration over the whole screen, revealed a line a step, pausing where the message says and waiting at every tap wait.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("id"), GValType.STRING, true)];

    /// <summary>
    /// Offset stays 0 until the first reveal, so it cannot alone tell that the text is loaded;
    /// without this flag the message would be loaded again on those steps.
    /// </summary>
    protected bool initialized;
    /// <summary>
    /// Maps a wait's position in the text to whether it has been served.
    /// </summary>
    protected readonly Dictionary<int, bool> events = new();

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // LERP advances by letters, so Offset must not be read as a line count; Exit turns line
        // mode back on.
        if (env.FullScreenMessageRenderingType == ScenarioScriptEnvironment.MessageRenderingType.LERP)
            env.isLineFeed = false;
        state.IsMessage = true;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (args.Length == 0)
            return Nil;
        var id = parseString(args, 0, vm, "");
        var generator = env.uiView.GetFullScreenNovelTextGenerator();
        if (state.Offset == 0 && !initialized)
        {
            if (!env.Messages.ContainsKey(id))
                throw new System.Exception("id " + id + "not found");
            state.book = EvaluateMessage(id, vm, state);
            // Set to zero before the text goes in, so the whole message does not flash up.
            generator.VisibleLength = 0f;
            env.uiView.SetFullScreenMessage(state.book.RawMessage);
            initialized = true;
        }
        if (env.DebugSeekMode)
            return Seek(id, vm, state, generator);
        var book = state.book;
        var o = state.Offset;
        var key = o - 1;
        // The key is where the shown text ends. With line ends 5 and 12, an Offset of 2 gives key
        // 12; in letter mode an Offset of 12 gives key 11.
        if (o > 0 && env.isLineFeed && book.LineEndLengths.Count >= o)
            key = book.LineEndLengths[o - 1];
        if (book.Events.TryGetValue(key, out var kind))
        {
            // TryAdd keeps an existing mark, so a served wait is not opened again.
            events.TryAdd(key, false);
            // A served wait is marked and not counted as a line, or the line after it would never show.
            if (kind == MessageBook.EventType.WAIT_TAP && !events[key])
                return TapWait(id, vm, state, key);
            if (kind == MessageBook.EventType.WAIT && !events[key] && Pause(state, book.Values[key]))
                return Yield;
            if (kind == MessageBook.EventType.WAIT)
                events[key] = true;
        }
        var n = env.isLineFeed ? book.LineEndLengths.Count - 1 : book.Message.Length + 1;
        // Tested after the waits, so one behind the last line still holds the message. With two
        // lines n is 1, and an Offset of 2 ends it.
        if (o > n)
        {
            state.Offset = 0;
            return Nil;
        }
        Reveal(state, generator, book, o);
        state.waitFrame++;
        return Yield;
    }

    GValue Seek(string id, VelloqVirtualMachine vm, ScenarioState state, NovelTextGenerator generator)
    {
        // The first step only raises the flag and yields; the second shows the text whole and
        // reports it, since no tap wait will.
        if (!state.Flag)
        {
            state.Flag = true;
            return Yield;
        }
        state.Flag = false;
        if (env.MessageCallback is not null)
            Notice(id, vm, state);
        generator.VisibleLength = SeekVisible;
        return Nil;
    }

    GValue TapWait(string id, VelloqVirtualMachine vm, ScenarioState state, int key)
    {
        env.uiView.SetNext(true);
        if (env.auto && !state.IsWait)
        {
            state.IsWait = true;
            // Auto mode waits the inverse of its speed: 0.5 gives 2. A press ends the wait at
            // once, with or without auto.
            state.Wait = 1f / env.auto_speed;
        }
        state.Wait -= state.deltaTime;
        if (state.Wait < 0f)
            state.IsWait = false;
        if (!((env.auto && !state.IsWait) || env.pressed))
            return Yield;
        if (env.auto)
        {
            state.IsWait = false;
            state.Wait = 0f;
        }
        // Consumed here, so one press does not serve the next wait too.
        env.pressed = false;
        if (env.MessageCallback is not null)
            Notice(id, vm, state);
        env.uiView.SetNext(false);
        events[key] = true;
        return Yield;
    }

    // A timed pause: true while it still runs.
    static bool Pause(ScenarioState state, float seconds)
    {
        // Only the first call loads the time. A pause of 0.5 with steps of 0.2 leaves 0.3, 0.1 and
        // -0.1, so the third call ends it and frees IsWait for the next wait.
        if (!state.IsWait)
        {
            state.IsWait = true;
            state.Wait = seconds;
        }
        state.Wait -= state.deltaTime;
        if (state.Wait >= 0f)
            return true;
        state.IsWait = false;
        return false;
    }

    /// <summary>
    /// Callers must check MessageCallback for null first, as it is invoked here unguarded.
    /// </summary>
    void Notice(string id, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.IsMessage = true;
        state.book = EvaluateMessage(id, vm, state);
        // Narration has no speaker: under the process's last talker the story log would put it in a character's mouth.
        env.MessageCallback(new MessageInfo { Name = "", Message = state.book.RawMessage });
    }

    void Reveal(ScenarioState state, NovelTextGenerator generator, MessageBook book, int o)
    {
        if (env.FullScreenMessageRenderingType == ScenarioScriptEnvironment.MessageRenderingType.LERP)
        {
            var before = generator.VisibleLength;
            var next = before + env.LerpSpeed * state.deltaTime;
            // On reaching a new letter the fraction is dropped: 3.9 + 0.3 becomes 4, while 3.2 +
            // 0.3 stays 3.5 with Offset 3.
            if ((int)next != (int)before)
                next = (int)next;
            generator.VisibleLength = next;
            state.Offset = (int)next;
            return;
        }
        // Execute raises waitFrame after this call, so reveals come maxWaitFrame + 1 steps apart.
        if (state.waitFrame <= env.maxWaitFrame)
            return;
        state.waitFrame = 0;
        // Line ends count from the start of the message: ends 5 and 12 show 5 letters, then 12.
        generator.VisibleLength = env.isLineFeed
            ? book.LineEndLengths[Mathf.Min(o, book.LineEndLengths.Count - 1)]
            : generator.VisibleLength + 1f;
        env.uiView.PlayMoziokuri();
        state.Offset = o + 1;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        End();
        initialized = false;
        events.Clear();
        state.IsMessage = false;
        env.isLineFeed = true;
    }

    protected virtual void End() => env.uiView.SetFullScreenMessage("");
}

/// <summary>"idmessage_f2": as "idmessage_f", but the text stays until "f_message_off".</summary>
[ScenarioCommand]
public class ScenarioIdMessageFullScreen2Command : ScenarioIdMessageFullScreenCommand
{
    public override string Name => "idmessage_f2";
    public override string Description => "As \"idmessage_f\", but the text stays until \"f_message_off\".";

    /// <summary>
    /// Only the clearing of the text is dropped; the resets in Exit still run.
    /// </summary>
    protected override void End() { }
}
