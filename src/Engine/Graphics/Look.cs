namespace Blipdash.Engine;

/// <summary>A variant of a drawing's colours.</summary>
public enum Look
{
    Normal,

    /// <summary>Without colour: something that can't be used now.</summary>
    Grey,

    /// <summary>Its shape in a dark colour: something not yet owned.</summary>
    Silhouette,

    /// <summary>Its shape in white, to be tinted: a flash or a glow.</summary>
    Blank,
}
