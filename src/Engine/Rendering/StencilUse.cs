namespace Engine;

/// <summary>What the following draws do with the stencil of the current target.</summary>
public enum StencilUse
{
    /// <summary>The stencil is neither tested nor written.</summary>
    Off,

    /// <summary>Covered pixels take the reference value; no colour or depth is written.</summary>
    Write,

    /// <summary>Only pixels whose stencil equals the reference are drawn.</summary>
    Inside,

    /// <summary>Only pixels whose stencil differs from the reference are drawn.</summary>
    Outside,
}
