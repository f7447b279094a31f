namespace Kelvanto.FB;

/// <summary>Turns documents into records.</summary>
internal static class Records
{
    /// <summary>For a document without which the game cannot go on.</summary>
    public static T Read<T>(DocumentSnapshot document)
        where T : class =>
        document.ConvertTo<T>() ?? throw new InvalidDataException($"{document.Reference} is missing.");

    /// <summary>For one document among many: if it cannot be read it is logged, and does not spoil the rest.</summary>
    public static T? ReadOrSkip<T>(DocumentSnapshot document)
        where T : class
    {
        try
        {
            return document.ConvertTo<T>();
        }
        catch (CloudException error)
        {
            LogController.LogFailure($"Read {document.Reference}", error);
            return null;
        }
    }
}
