namespace Kelvanto.Game;

/// <summary>A rare find, shown by its icon. Whoever threw it says what collecting it does.</summary>
public sealed class IconPrefab : Drop
{
    private Action? destoryAction;

    public IconPrefab()
        : base(size: 110, restSeconds: 0.8f) => Shines = true;

    public void SetIcon(Sprite sprite) => Icon = sprite;

    public void SetDestoryAciton(Action action) => destoryAction = action;

    protected override void Credit()
    {
        FieldGains.ShowFind(Icon);
        destoryAction?.Invoke();
        destoryAction = null;
    }
}
