public partial class UIMotionPlayer
{
    /// <summary>
    /// Matched anywhere in the name and by exact case: "idle_02" counts as idle, "Idle" does not.
    /// </summary>
    private const string IdleMark = "idle";
    private const int WeaponFlagCount = 6;

    /// <summary>
    /// Index into facialList of the running timeline, or -1 when none runs.
    /// </summary>
    public int execFacialListIndex;
    public int setListIndex;
    public float facialTimer;
    public MotionCharacterWeaponParameter weaponParameter;
    public int weaponIndex;
    public float weaponTimer;

    private void StartFacial(string motionName)
    {
        // The loop does not stop at a match, so of two timelines with the same name the last one
        // is used. An idle motion then drops even a matched timeline and gives the face back to
        // blinking.
        for (var i = 0; i < (facialList?.Count ?? 0); i++)
        {
            if (facialList[i].Name != motionName)
                continue;
            execFacialListIndex = i;
            setListIndex = 0;
            facialTimer = 0f;
            if (facialComponent)
                facialComponent.EnableBlinking = false;
        }
        if (!motionName.Contains(IdleMark, StringComparison.Ordinal))
            return;
        execFacialListIndex = -1;
        setListIndex = 0;
        facialTimer = 0f;
        if (!facialComponent)
            return;
        facialComponent.Reset();
        facialComponent.EnableBlinking = true;
    }

    private void FacialStep(float deltaTime)
    {
        if (execFacialListIndex < 0 || facialList is null || execFacialListIndex >= facialList.Count)
            return;
        var timeline = facialList[execFacialListIndex].FacialSetList;
        if (timeline is null || setListIndex >= timeline.Count)
            return;
        // Time runs from the start of the motion, not from the previous entry. An entry at frame
        // 30 waits at 0.4 s (frame 24) and applies at 0.51 s (frame 30). One call applies one
        // entry at most, so after a long frame the rest follow in later steps.
        facialTimer += deltaTime;
        var frames = (int)(facialTimer / TimelineFrame);
        var entry = timeline[setListIndex];
        if (frames < entry.Frame)
            return;
        facialComponent.EyeType = entry.EyeType;
        facialComponent.MouthType = entry.MouthType;
        setListIndex++;
    }

    private void StartWeapon(string motionName)
    {
        weaponParameter = null;
        weaponTimer = 0f;
        weaponIndex = 0;
        // Null when the motion has no weapon timeline; WeaponStep then leaves the weapons as they
        // were last shown.
        weaponParameter = weaponList?.Find(weapon => weapon.Name == motionName);
    }

    // An entry applies one frame later than a facial entry of the same frame: the count must pass it.
    private void WeaponStep(float deltaTime)
    {
        var entries = weaponParameter?.WeaponList;
        if (!weaponComponent || entries is null || weaponIndex >= entries.Count)
            return;
        weaponTimer += deltaTime;
        var frames = (int)(weaponTimer / TimelineFrame);
        var entry = entries[weaponIndex];
        if (frames <= entry.Frame)
            return;
        // Flags pair with weapons by position in WeaponObjList; a weapon past the sixth is left as
        // it is.
        bool[] flags = [entry.Weapon1, entry.Weapon2, entry.Weapon3, entry.Weapon4, entry.Weapon5, entry.Weapon6];
        var weapons = weaponComponent.WeaponObjList;
        for (var i = 0; i < WeaponFlagCount && i < weapons.Count; i++)
            if (weapons[i])
                weapons[i].SetActive(flags[i]);
        weaponIndex++;
    }
}
