namespace Kelvanto.Utils;

/// <summary>The texts of one resource in one language.</summary>
public sealed class TextTable<TId>
    where TId : struct, System.Enum
{
    private readonly Dictionary<TId, string?> texts = [];

    public TextTable(string json, CountryType country)
    {
        foreach (var row in TextDataArray.Parse(json).Data)
        {
            texts[(TId)(object)row.seq] = row.In(country);
        }
    }

    /// <summary>The text of an id. One that is missing shows its id, so that it is noticed and play goes on.</summary>
    public string this[TId id] => texts.GetValueOrDefault(id) ?? $"!!{id}!!";
}
