using Engine;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact report its object hears as "kind other-name".</summary>
public sealed class ContactLog : Behaviour, ICollisionHandler, ITriggerHandler
{
    public static readonly List<string> Lines = [];

    public Action<Collision>? onEnter;

    public void OnCollisionEnter(Collision collision)
    {
        Lines.Add($"{name} enter {collision.sceneObject.name}");
        onEnter?.Invoke(collision);
    }

    public void OnCollisionStay(Collision collision) => Lines.Add($"{name} stay {collision.sceneObject.name}");

    public void OnCollisionExit(Collision collision) => Lines.Add($"{name} exit {collision.sceneObject.name}");

    public void OnTriggerEnter(Collider other) => Lines.Add($"{name} trigger-enter {other.name}");

    public void OnTriggerStay(Collider other) => Lines.Add($"{name} trigger-stay {other.name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{name} trigger-exit {other.name}");
}
