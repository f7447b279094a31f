namespace Blipdash.Cloud.Protocol;

/// <summary>Compares a field with either a text or a whole number.</summary>
public sealed record Filter(string Field, FilterOperator Operator, string? Text, long? Number);
