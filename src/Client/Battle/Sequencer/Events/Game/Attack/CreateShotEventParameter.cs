using BinaryUtils;

[Serializable]
public class CreateShotEventParameter : BasicEventParmaeter
{
    public CreateShotEventParameter() => background_color = "#d91717";

    public override string Category => "Damage";

    /// <summary>Kept with the record; the battle does not read it.</summary>
    public string bundleName = "";
    public string shotName = "";

    /// <summary>Frames before the shot starts; while above 0 its object starts inactive.</summary>
    public float delayFrame;
    public MyVector3 collisionOffset = new();
    public MyVector3 rotate = new();
    public MyVector3 scale = new();

    /// <summary>Written into the shot's own attack record at every start.</summary>
    public float damageFactor;

    /// <summary>Kept with the record; the shot's own attack record decides.</summary>
    public CreateImpactEventParameter.eDamageFactorType damageFactorType = CreateImpactEventParameter
        .eDamageFactorType
        .Normal;

    public string BundleName
    {
        get => bundleName;
        set => bundleName = value;
    }

    public string ShotName
    {
        get => shotName;
        set => shotName = value;
    }

    public float DelayFrame
    {
        get => delayFrame;
        set => delayFrame = value;
    }

    public MyVector3 CollisionOffset
    {
        get => collisionOffset;
        set => collisionOffset = value;
    }

    public MyVector3 Rotate
    {
        get => rotate;
        set => rotate = value;
    }

    public MyVector3 Scale
    {
        get => scale;
        set => scale = value;
    }

    public float DamageFactor
    {
        get => damageFactor;
        set => damageFactor = value;
    }

    public CreateImpactEventParameter.eDamageFactorType DamageFactorType
    {
        get => damageFactorType;
        set => damageFactorType = value;
    }
}

public sealed class CreateShotEventParameterContainer : SequencerParameterContainer<CreateShotEventParameter> { }
