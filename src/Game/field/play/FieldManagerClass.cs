namespace Kelvanto.Game;

/// <summary>A manager of the field, or a screen over it, that also calls the field's own managers by name.</summary>
public abstract class FieldManagerClass : ManagerClass
{
    protected GameManager gameManager => World.Get<GameManager>();

    protected ObjectPoolManager objectPoolManager => World.Get<ObjectPoolManager>();
}
