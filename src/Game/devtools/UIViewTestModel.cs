using System.Globalization;

namespace Kelvanto.Devtools;

/// <summary>One cell of the grid sample.</summary>
public sealed record TestGridItem(string Title, string Subtitle);

/// <summary>
/// A grid that five cells start; key R stamps the first with the time and lays the grid out again, and key P adds one.
/// </summary>
public sealed class UIViewTestModel : ManagerClass
{
    private const int FirstItems = 5;
    private const int LargestNumber = 99_999;

    private readonly List<TestGridItem> itemModelList = new(100);

    public BindableList<GridSection<TestGridItem>> Grid { get; } = [];

    protected override void OnStarted()
    {
        for (var index = 0; index < FirstItems; index++)
        {
            itemModelList.Add(new TestGridItem($"T-{index}", Now()));
        }

        ShowList();
    }

    protected override void OnFrame(float deltaTime)
    {
        if (World.Input.WasPressed(Key.R))
        {
            itemModelList[0] = itemModelList[0] with { Subtitle = Now() };
            ShowList();
        }

        if (World.Input.WasPressed(Key.P))
        {
            itemModelList.Add(new TestGridItem($"T-{World.DecorRandom.Range(0, LargestNumber + 1)}", Now()));
            ShowList();
        }
    }

    private string Now() => World.Clock.GetLocalNow().ToString("G", CultureInfo.CurrentCulture);

    private void ShowList() => Grid.SetItems([new GridSection<TestGridItem>(null, [.. itemModelList])]);
}
