using System;

namespace Nemor.ViewModel;

/// <summary>The whole-screen picture of a weapon: the weapon shown (the caller's, not owned) and the way back.</summary>
public class VekDetailWhole : ViewModel
{
    public VEK vek;
    public Action actClose;
}
