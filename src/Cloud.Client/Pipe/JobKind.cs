namespace Blipdash.Cloud;

/// <summary>What becomes of a job while the service is out of reach.</summary>
internal enum JobKind
{
    /// <summary>Fails, so that its caller can carry on.</summary>
    Question,

    /// <summary>Keeps its place and is tried again.</summary>
    Patient,

    /// <summary>Is patient, and a flush answers for it.</summary>
    Write,
}
