namespace Blipdash.Cloud.Core;

/// <summary>How much a player gets to see of a document or a collection.</summary>
internal enum ReadAccess
{
    Everything,

    /// <summary>Whole documents, but only so many at once.</summary>
    TrackBoard,

    /// <summary>Only so many documents at once, and only their board fields.</summary>
    PlayerBoard,
}
