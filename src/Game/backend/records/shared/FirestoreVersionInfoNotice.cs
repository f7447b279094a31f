namespace Kelvanto.FB;

/// <summary>The notes of one version, line by line.</summary>
public sealed class FirestoreVersionInfoNotice
{
    public string[] Text { get; set; } = [];
}
