using System.Reflection;
using System.Runtime.CompilerServices;
using Client.Tests.Support;

namespace Client.Tests.Fsm;

public sealed class MachineParameterTests
{
    // The initial edge of every machine with a parameter field builds its first state's parameter from that field.
    [Fact]
    public void Every_machine_of_the_game_keeps_the_parameter_it_is_entered_with()
    {
        AnyDataFolder.Ensure();
        var machines = typeof(Nemor.GameStateMachineParameter)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract && ParameterOf(type) is not null && type.GetNestedType("ToStateTransition") is not null
            )
            .Select(type => (type, field: type.GetField("parameter", BindingFlags.Public | BindingFlags.Instance)))
            .Where(entry => entry.field is not null && entry.field.FieldType == ParameterOf(entry.type))
            .ToList();
        Assert.NotEmpty(machines);
        var forgetful = new List<string>();
        foreach (var (type, field) in machines)
        {
            var machine = RuntimeHelpers.GetUninitializedObject(type);
            var parameter = RuntimeHelpers.GetUninitializedObject(field!.FieldType);
            try
            {
                type.GetMethod("OnStateMachineEnter", [field.FieldType])!.Invoke(machine, [parameter]);
            }
            catch (TargetInvocationException)
            {
                // A machine whose entry goes on to add its screen's pooled views finds none here, where no
                // screen is loaded; the parameter was kept before that, and that is all this test asks.
            }
            if (!ReferenceEquals(field.GetValue(machine), parameter))
                forgetful.Add(type.Name);
        }
        Assert.True(forgetful.Count == 0, string.Join(", ", forgetful));
    }

    private static Type? ParameterOf(Type type)
    {
        for (var current = type.BaseType; current is not null; current = current.BaseType)
            if (current.IsGenericType && current.GetGenericTypeDefinition() == typeof(CHFSM.StateMachine<>))
                return current.GetGenericArguments()[0];
        return null;
    }
}
