using System.Collections.Generic;
using System.Text;
using Velloq;

public abstract partial class ScenarioCommandBase
{
    /// <summary>
    /// Turns an evaluated message into a book: integers break lines, the atoms stop and erase mark a tap wait or a
    /// page clear at the next character, floats pause after the character before, texts add text and (base, reading)
    /// pairs add ruby.
    /// </summary>
    public MessageBook ConvertMessage(List<GValue> values, VelloqVirtualMachine vm)
    {
        var book = new MessageBook();
        var plain = new StringBuilder();
        var raw = new StringBuilder();
        var stop = env.atom_table.Lookup("stop");
        var erase = env.atom_table.Lookup("erase");
        foreach (var value in values)
        {
            switch (value.type)
            {
                case GValType.LONG:
                    plain.Append('\n');
                    raw.Append('\n');
                    book.LineEndLengths.Add(plain.Length - 1);
                    break;
                case GValType.ATOM when value.lval == stop:
                    book.Events[plain.Length] = MessageBook.EventType.WAIT_TAP;
                    break;
                case GValType.ATOM when value.lval == erase:
                    book.Events[plain.Length] = MessageBook.EventType.ERASE;
                    break;
                case GValType.FLOAT:
                    book.Events[plain.Length - 1] = MessageBook.EventType.WAIT;
                    book.Values[plain.Length - 1] = value.fval;
                    break;
                case GValType.STRING:
                    plain.Append(value.sval);
                    raw.Append(value.sval);
                    break;
                case GValType.LIST when value.list.Count == 2:
                    var text = value.list[0].String(env);
                    plain.Append(text);
                    raw.Append("<ruby=").Append(value.list[1].sval).Append('>').Append(text).Append("</ruby>");
                    break;
            }
        }
        book.LineEndLengths.Add(plain.Length);
        book.Message = plain.ToString();
        book.RawMessage = raw.ToString();
        return book;
    }

    /// <summary>Evaluates a message of the table in the calling process and converts it.</summary>
    protected MessageBook EvaluateMessage(string id, VelloqVirtualMachine vm, ScenarioState state)
    {
        // While a message is evaluated its pauses give their length instead of waiting.
        env.IsMessage = true;
        GValue result;
        try
        {
            result = vm.Evalulate<ScenarioState>(env, state, env.Messages[id], 0);
        }
        finally
        {
            env.IsMessage = false;
        }
        if (result is { type: GValType.TUPLE, tuple_length: >= 2 } && result.tuple[1].type == GValType.LIST)
            return ConvertMessage(result.tuple[1].list, vm);
        return ConvertMessage(new List<GValue>(), vm);
    }
}
