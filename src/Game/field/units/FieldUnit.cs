namespace Kelvanto.Game;

/// <summary>Something on the player's side that moves at the runners' speed, and follows changes of it.</summary>
public abstract class FieldUnit : Body
{
    private const double DropGravity = 2.2;

    protected FieldUnit()
    {
        Tag = FieldTag.Ally;
        GravityScale = DropGravity;
    }

    /// <summary>Units a second.</summary>
    public float speed { get; private set; }

    /// <summary>False while a cut-in, a tutorial or a pause holds the field.</summary>
    protected static bool MayAct => GameDatabase.Instance.Play.IsRunning;

    protected abstract Figure Figure { get; }

    protected override void OnCreated()
    {
        ListenToGame();
        ManagerController.Instance.skillManager.OnValueChanged += OnSkillChanged;
    }

    protected override void OnDestroyed() => ManagerController.Instance.skillManager.OnValueChanged -= OnSkillChanged;

    /// <summary>Says which events the unit answers, through <see cref="ListenWhileActive"/>.</summary>
    protected virtual void ListenToGame() => ListenWhileActive(SetSpeed, GameEventType.ChangeSpeed);

    /// <summary>Answers the events while the unit is on the field; a pooled one that waits hears nothing.</summary>
    protected void ListenWhileActive(Action react, params ReadOnlySpan<GameEventType> kinds) =>
        Own(GameEventManager.Instance.Listen(
            () =>
            {
                if (IsActive)
                {
                    react();
                }
            },
            kinds));

    protected virtual void OnSkillChanged(SkillType skill)
    {
        if (skill == SkillType.SpeedBoost)
        {
            SetSpeed();
        }
    }

    protected void SetSpeed()
    {
        var value = DataController.Instance.GetSpeed();
        speed = value / Constants.SPEED_MULTIFLIER;
        Figure.Tempo = FriendsConstants.GetMoveAnimSpeed(value);
    }

    protected void MoveRight(float step) => MoveBy(new Point(speed * step, 0));

    /// <summary>Starts to fall from where it was placed. It touches nothing until it has landed.</summary>
    protected void DropIn()
    {
        CanTouch = false;
        Toss(default);
        SetSpeed();
    }

    protected override void OnLanded() => CanTouch = true;
}
