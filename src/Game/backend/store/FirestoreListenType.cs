namespace Kelvanto.Enum;

/// <summary>The listeners that can be stopped.</summary>
public enum FirestoreListenType
{
    UserData = 0,
    Postbox = 1,
}
