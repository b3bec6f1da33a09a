using Engine;

namespace SceneUnitTest;

/// <summary>A scene singleton: the last created object of the class, or the first active one found in the scenes.</summary>
public abstract class StaticSceneScript<T> : Behaviour
    where T : StaticSceneScript<T>
{
    public static T instance;
    public static bool isNothing;

    protected override void Awake()
    {
        instance = (T)this;
        isNothing = false;
    }

    public static T GetInstance(bool isShowLog)
    {
        if (instance == null && !isNothing)
        {
            instance = EngineObject.FindComponent<T>();
            if (instance == null)
            {
                isNothing = true;
                if (isShowLog)
                {
                    Log.Info(typeof(T).FullName + " is nothing");
                }
            }
        }
        return instance;
    }

    public static T Instance => GetInstance(true);

    public static bool isInstanceNull => GetInstance(false) == null;
}
