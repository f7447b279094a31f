namespace Blipdash.Cloud;

/// <summary>Keeps a record's property in memory only. Every other public read-write property is stored.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
