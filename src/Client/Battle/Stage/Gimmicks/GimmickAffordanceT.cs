using Engine;

/// <summary>A gimmick affordance with its typed parameter record; each kind registers its traits in <see cref="SetupInternal"/>.</summary>
public abstract class GimmickAffordance<T> : GimmickAffordance
    where T : GimmickAffordanceParameter
{
    public T Parameter { get; private set; }

    public override void Setup(string name, SceneObject owner, MapElementComponent map, object param)
    {
        Name = name;
        Owner = owner;
        Map = map;
        // A record of another kind is refused with the point's name; a missing record fails on its first read.
        if (param is not null and not T)
            throw new InvalidCastException(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Invalid affordance parameter type: {0}, name={1}, map={2}",
                    param.GetType().Name,
                    name,
                    // A gimmick set up outside a map (a viewer's stand) names no map.
                    map == null
                        ? ""
                        : map.name
                )
            );
        Parameter = (T)param;
        owner.SetActive(Parameter.Active);
        SetupInternal();
    }

    public virtual void SetupInternal() { }

    /// <summary>Registers a trait of the given operators; inactive traits run only while the owner is active.</summary>
    protected void AddTrait(string name, bool executeNonActive, params Affordance.Operator[] operators) =>
        Register(new Affordance.Trait(name, operators, executeNonActive));

    /// <summary>
    /// Places the party at the owner's pose as it stands now, after the builder put the gimmick at its locator.
    /// </summary>
    protected SetPlayerPositionOperator PlacePartyHere(
        Vector3 offset1,
        Vector3 offset2,
        Vector3 offset3,
        Vector3 offset4
    ) =>
        new(
            new SetPlayerPositionOperatorParameter
            {
                Position = Owner.transform.position,
                PlayerRotation = Owner.transform.rotation.eulerAngles.y,
                PlayerPositionOffset1 = offset1,
                PlayerPositionOffset2 = offset2,
                PlayerPositionOffset3 = offset3,
                PlayerPositionOffset4 = offset4,
            }
        );

    /// <summary>The point's groups to wake, each only when its flag is set, then the point hides itself.</summary>
    protected List<Affordance.Operator> WakeGroupsAndHide(bool enemies, int groupId, bool gimmicks, int gimmickGroupId)
    {
        var operators = new List<Affordance.Operator>();
        if (enemies)
            operators.Add(
                new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = groupId })
            );
        if (gimmicks)
            operators.Add(
                new ActivateGimmickGroupOperator(new ActivateGimmickGroupOperatorParameter { GroupID = gimmickGroupId })
            );
        operators.Add(new DeactivateSceneObjectOperator(new DeactivateSceneObjectOperatorParameter { Owner = Owner }));
        return operators;
    }
}
