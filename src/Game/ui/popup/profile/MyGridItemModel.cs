namespace Kelvanto.Popups;

/// <summary>One cell of the icon choice: the icon's place among all the player icons, and whether it is worn.</summary>
public sealed record MyGridItemModel(int Index, bool IsSelected);
