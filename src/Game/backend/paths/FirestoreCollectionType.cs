namespace Kelvanto.Enum;

/// <summary>Top-level collections. The member names are stored names.</summary>
public enum FirestoreCollectionType
{
    Database = 0,
    Users = 1,
}
