using System.Globalization;
using Engine;

/// <summary>A gimmick point: which rows or model describe it, its plain collider, and its typed parameter record.</summary>
public abstract class MapGimmickLocatorComponent : Behaviour
{
    /// <summary>The encounter group meaning "no stage gimmick row: the model name alone describes it".</summary>
    public const int NoEncounterGroup = -1;

    public int GimmickGroupId;
    public int EncounterGroup;

    // The map data writes an empty model name for a point that names none; a point made without it reads the same.
    public string ModelName = "";
    public CityFormatGimmickRepresentation.EColliderType ColliderType;
    public Vector3 ColliderSize;

    public abstract object Parameter { get; set; }

    public abstract GimmickAffordance CreateAffordance();

    /// <summary>Copies an authored gimmick record; a model text that is a decimal number selects rows.</summary>
    public void Setup(CityFormatGimmickRepresentation conf, int gimmickGroupId)
    {
        if (int.TryParse(conf.Model, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var group))
        {
            EncounterGroup = group;
        }
        else
        {
            ModelName = conf.Model;
            EncounterGroup = NoEncounterGroup;
        }
        ColliderType = conf.Type;
        ColliderSize = conf.Size;
        Parameter = conf.Parameter;
        GimmickGroupId = gimmickGroupId;
    }
}

/// <summary>A gimmick point of one kind: <typeparamref name="T1"/> its affordance, <typeparamref name="T2"/> its record.</summary>
public abstract class MapGimmickLocatorComponent<T1, T2> : MapGimmickLocatorComponent
    where T1 : GimmickAffordance, new()
    where T2 : GimmickAffordanceParameter
{
    public T2 parameter;

    public override object Parameter
    {
        get => parameter;
        set =>
            parameter = value switch
            {
                null => null,
                T2 typed => typed,
                _ => throw new InvalidCastException(
                    $"{value.GetType().Name} is not a {typeof(T2).Name} for the gimmick point {name}"
                ),
            };
    }

    public override GimmickAffordance CreateAffordance() => new T1();
}
