namespace Blipdash.Cloud;

/// <summary>A value that the service works out when it applies the write.</summary>
public abstract record FieldValue
{
    /// <summary>The service's clock at the moment of the commit.</summary>
    public static FieldValue ServerTimestamp { get; } = new Now();

    /// <summary>Adds to a number; a missing field counts as 0.</summary>
    public static FieldValue Increment(long amount) => new Addition(amount);

    /// <inheritdoc cref="Increment(long)"/>
    public static FieldValue Increment(ulong amount) => new Addition(unchecked((long)amount));

    /// <inheritdoc cref="Increment(long)"/>
    public static FieldValue Increment(double amount) => new Addition(amount);

    /// <summary>Appends those of the items that the array does not hold yet.</summary>
    public static FieldValue ArrayUnion(params IEnumerable<object> items) =>
        new Union([.. items.Select(RecordWriter.ToValue)]);

    internal sealed record Now : FieldValue;

    internal sealed record Addition(object Amount) : FieldValue;

    internal sealed record Union(List<object?> Items) : FieldValue;
}
