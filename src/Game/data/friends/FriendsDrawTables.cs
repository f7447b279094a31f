namespace Kelvanto.Data;

/// <summary>What a search for companions costs, and the chance of each grade.</summary>
internal static class FriendsDrawTables
{
    public static readonly IReadOnlyList<float> WithoutGrade6 = [0.6f, 0.285f, 0.075f, 0.035f, 0.005f, 0];
    public static readonly IReadOnlyList<float> WithGrade6 = [0.55f, 0.271f, 0.089f, 0.058f, 0.03f, 0.002f];

    /// <summary>Rubies for 5, 10 and 30 companions.</summary>
    public static readonly IReadOnlyList<ulong> SearchPrice = [700, 1260, 3650];
}
