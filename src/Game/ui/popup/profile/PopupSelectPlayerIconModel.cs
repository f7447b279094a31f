namespace Kelvanto.Popups;

/// <summary>
/// Every player icon, the locked ones dark. A chosen icon shows at once; it is written to the player's document
/// once, when the choice closes, and only if it changed.
/// </summary>
public sealed class PopupSelectPlayerIconModel : Popup
{
    public const int Columns = 5;

    private IDisposable? heard;
    private bool changed;

    public Bindable<Sprite> IconSprite { get; } = new(Sprite.None);

    public BindableList<GridSection<MyGridItemModel>> Cells { get; } = new();

    private static PlayerData Player => ManagerController.Instance.playerManager.playerData;

    /// <summary>Wears an icon that the player has unlocked; a locked one does nothing.</summary>
    public void ClickIcon(int index)
    {
        if (SpritesController.Instance.IsOpenedPlayerIcon(index))
        {
            Player.ChangePlayerIcon(index);
        }
    }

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
        if (!changed)
        {
            return;
        }

        var store = FirebaseController.Instance.firestore;
        store.UpdateField(Firestore.USER_DATABASE, store.uuid, nameof(FirestoreUserFormat.IconIndex), Player.iconIndex)
            .LogIfFailed("Writing the player icon");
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
