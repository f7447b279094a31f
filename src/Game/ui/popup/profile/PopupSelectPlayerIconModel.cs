namespace Kelvanto.Popups;

/// <summary>
/// Every player icon, the locked ones dark. A chosen icon shows at once, and the player manager stores it as it is
/// chosen.
/// </summary>
public sealed class PopupSelectPlayerIconModel : Popup
{
    public const int Columns = 5;

    private IDisposable? heard;

    public Bindable<Sprite> IconSprite { get; } = new(Sprite.None);

    public BindableList<GridSection<MyGridItemModel>> Cells { get; } = new();

    private static PlayerManager Players => ManagerController.Instance.playerManager;

    private static PlayerData Player => Players.playerData;

    /// <summary>Wears an icon that the player has unlocked; a locked one does nothing.</summary>
    public void ClickIcon(int index) => Players.ChangeIcon(index);

    protected override Widget CreateView() => new PopupSelectPlayerIconView(this);

    protected override void OnEnabled()
    {
        InitializeIcons();
        heard = GameEventManager.Instance.Listen(InitializeIcons, GameEventType.ChangePlayerIcon);
    }

    protected override void OnDisabled()
    {
        heard?.Dispose();
        heard = null;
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
