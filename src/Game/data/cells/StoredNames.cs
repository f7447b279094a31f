namespace Kelvanto.Data;

/// <summary>Reads the enum member names that documents use as keys.</summary>
internal static class StoredNames
{
    /// <summary>Takes a member's name and nothing else, where the library would also take any number.</summary>
    public static T Parse<T>(string name)
        where T : struct, System.Enum =>
        System.Enum.IsDefined(typeof(T), name)
            ? System.Enum.Parse<T>(name)
            : throw new FormatException($"\"{name}\" is not a {typeof(T).Name}.");

    public static Dictionary<TKey, TValue> ParseKeys<TKey, TValue>(IReadOnlyDictionary<string, TValue> stored)
        where TKey : struct, System.Enum =>
        stored.ToDictionary(entry => Parse<TKey>(entry.Key), entry => entry.Value);
}
