/*
 * Reads a resource's JSON into the rows that TextTable indexes by id.
 */
using System.Text.Json;

namespace Kelvanto.Utils;

/// <summary>A text resource as it is stored.</summary>
internal sealed record TextDataArray(LanguageData[] Data)
{
    /// <summary>
    /// JSON null and a missing "Data" both fail the pattern.
    /// </summary>
    public static TextDataArray Parse(string json) =>
        JsonSerializer.Deserialize<TextDataArray>(json) is { Data: not null } texts
            ? texts
            : throw new InvalidDataException("A text resource must be an object with a \"Data\" array.");
}
