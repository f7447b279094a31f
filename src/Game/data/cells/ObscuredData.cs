namespace Kelvanto.Data;

/// <summary>A counter for every member of an enum, and a callback that names the one that changed.</summary>
public class ObscuredData<TKey> : IEvent<TKey>
    where TKey : struct, System.Enum
{
    private readonly Dictionary<TKey, ulong> data = System.Enum.GetValues<TKey>().ToDictionary(key => key, _ => 0ul);

    public event Action<TKey>? OnValueChanged;

    public ulong GetData(TKey key) => data[key];

    public void SetData(TKey key, ulong value)
    {
        if (!data.ContainsKey(key))
        {
            throw new KeyNotFoundException($"{key} is not a member of {typeof(TKey).Name}.");
        }

        data[key] = value;
        InvokeValueChangedEvent(key);
    }

    public void PlusData(TKey key, ulong value) => SetData(key, data[key] + value);

    /// <summary>Takes the amount off, or does nothing at all when the counter holds less.</summary>
    public void MinusData(TKey key, ulong value)
    {
        if (data[key] >= value)
        {
            SetData(key, data[key] - value);
        }
    }

    public void InvokeValueChangedEvent(TKey key) => OnValueChanged?.Invoke(key);

    public void AddValueChangedEvent(Action<TKey> action) => OnValueChanged += action;

    public void DelValueChangedEvent(Action<TKey> action) => OnValueChanged -= action;
}
