namespace Blipdash.Cloud.Protocol;

/// <summary>How a <see cref="Filter"/> compares.</summary>
public enum FilterOperator
{
    EqualTo,
    GreaterThan,
}
