namespace Kelvanto.Data;

/// <summary>Something that tells its listeners which of its keys changed.</summary>
public interface IEvent<out TKey>
{
    event Action<TKey>? OnValueChanged;

    void AddValueChangedEvent(Action<TKey> action);

    void DelValueChangedEvent(Action<TKey> action);
}
