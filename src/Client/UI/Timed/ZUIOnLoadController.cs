using Engine;

namespace ZUIScripts;

/// <summary>Counts finished loads; from <see cref="loadMax"/> loads on, every further load raises completion.</summary>
public class ZUIOnLoadController : Behaviour
{
    public int loadMax;
    public int loaded;
    public EngineEvent Init;
    public EngineEvent onComplete;

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        loaded = 0;
        Init?.Invoke();
    }

    public void OnLoad()
    {
        loaded++;
        if (loaded >= loadMax)
            onComplete?.Invoke();
    }
}
