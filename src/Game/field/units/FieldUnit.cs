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
        Own(GameEventManager.Instance.Subscribe((type, _) =>
        {
            if (IsActive)
            {
                OnGameEvent(type);
            }
        }));
        ManagerController.Instance.skillManager.OnValueChanged += OnSkillChanged;
    }

    protected override void OnDestroyed() => ManagerController.Instance.skillManager.OnValueChanged -= OnSkillChanged;

    protected virtual void OnGameEvent(GameEventType type)
    {
        if (type == GameEventType.ChangeSpeed)
        {
            SetSpeed();
        }
    }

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
