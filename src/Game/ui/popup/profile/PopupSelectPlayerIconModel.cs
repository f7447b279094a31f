namespace Kelvanto.Popups;

/// <summary>
/// Every player icon, the locked ones dark. A chosen icon shows at once; it is stored once, when the choice closes,
/// and only if it changed.
/// </summary>
public sealed class PopupSelectPlayerIconModel : Popup
{
    public const int Columns = 5;

    private IDisposable? heard;
    private bool changed;

    public Bindable<Sprite> IconSprite { get; } = new(Sprite.None);

    public BindableList<GridSection<MyGridItemModel>> Cells { get; } = new();

    private static PlayerManager Players => ManagerController.Instance.playerManager;

    private static PlayerData Player => Players.playerData;

    /// <summary>Wears an icon that the player has unlocked; a locked one does nothing.</summary>
    public void ClickIcon(int index) => Players.ChangeIcon(index);

    protected override Widget CreateView() => new PopupSelectPlayerIconView(this);

    protected override void OnEnabled()
    {
        changed = false;
        InitializeIcons();
        heard = GameEventManager.Instance.Listen(OnIconChanged, GameEventType.ChangePlayerIcon);
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
    }

    protected override void OnHidden()
    {
        if (changed)
        {
            Players.StoreIcon();
        }
    }

    private void OnIconChanged()
    {
        changed = true;
        InitializeIcons();
    }

    private void InitializeIcons()
    {
        var chosen = Player.iconIndex;
        IconSprite.Set(SpritesController.Instance.GetPlayerUIIcon(chosen));
        var cells = Enumerable.Range(0, SpritesController.Instance.GetPlayerUIIconCount())
            .Select(index => new MyGridItemModel(index, index == chosen))
            .ToArray();
        Cells.SetItems([new GridSection<MyGridItemModel>(null, cells)]);
    }
}
