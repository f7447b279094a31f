/*
 * Reflects over a record type on first use and remembers the answer in a table that holds its
 * types weakly, so that it does not keep them loaded.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Blipdash.Cloud;

/// <summary>Finds the properties of a record class that are its stored fields.</summary>
internal static class StoredProperties
{
    private static readonly ConditionalWeakTable<Type, PropertyInfo[]> Known = [];

    public static PropertyInfo[] Of(Type record) => Known.GetValue(record, Find);

    private static PropertyInfo[] Find(Type record) =>
        [.. record.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(IsStored)];

    /// <summary>
    /// An init-only or private setter counts as writable too; an indexer is left out.
    /// </summary>
    private static bool IsStored(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true }
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(NotStoredAttribute));
}
