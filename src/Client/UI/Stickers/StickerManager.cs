using System.Collections.Generic;
using Engine;

/// <summary>The stack of notice stickers, newest first, at most <see cref="DISP_MAX"/> at a time.</summary>
public class StickerManager : Behaviour
{
    public const int DISP_MAX = 3;
    private const string TemplateName = "Sticker";

    private static Transform mTransform;
    private static SceneObject mOrgObj;
    private static readonly List<SceneObject> mDispList = [];
    private static readonly List<SceneObject> mReserveList = [];

    protected override void Awake()
    {
        mTransform = transform;
        mOrgObj = transform.Find(TemplateName).sceneObject;
        mDispList.Clear();
        mReserveList.Clear();
    }

    /// <summary>Shows a new sticker unless the stack is full; the id names no particular notice yet.</summary>
    public static void Reserve(int id)
    {
        // The template is the manager's child "Sticker"; a manager placed without one has nothing to copy.
        if (mDispList.Count >= DISP_MAX || !mOrgObj)
            return;
        var sticker = Instantiate(mOrgObj, mTransform, worldPositionStays: false);
        sticker.SetActive(true);
        mDispList.Insert(0, sticker);
    }

    public static int GetDispListNum(SceneObject obj)
    {
        var index = mDispList.IndexOf(obj);
        if (index < 0)
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not found", obj.name));
        return index;
    }

    public static void RemoveDispLogList(SceneObject obj) => mDispList.Remove(obj);
}
