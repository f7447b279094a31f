/*
 * Initialize turns a bare unit into one particular companion, and has to run before it attacks or
 * dies, since both read data. The charge itself is left to the base class, which calls back here
 * for the blow and the death.
 */
namespace Kelvanto.Game;

/// <summary>A companion of grade 1 to 5, which charges as a runner does.</summary>
public sealed class FriendPrefab : Charger
{
    public const float PopScale = 1.3f;

    private readonly FriendFigure figure = new();

    public FriendPrefab()
    {
        AddRange([new Shadow(figure), figure]);
    }

    public FriendData data { get; private set; } = null!;

    protected override Figure Figure => figure;

    protected override string SpriteKey => nameof(OptimizationType.FriendSpriteOn);

    public void Initialize(FriendData friend)
    {
        data = friend;
        var place = FriendPlaces.Of(friend.type);
        Layer = FieldLayer.Friends(place.Row);
        figure.Offset = new Vector2(0, place.Depth);
        figure.Size = place.Scale;
        // Asked once for the whole charge: the figure shows the answer, and Attack uses the same
        // one for its blow.
        isBerserker = DataController.Instance.IsFriendBerserker();
        figure.Sprite = SpritesController.Instance.GetFriendsPrefabSprite(friend.grade, friend.type);
        figure.SetBerserker(isBerserker);
        // Comes after Size, because the pop is relative to it: one row behind the nearest, 1.3 *
        // 0.91 gives about 1.18.
        figure.Pop(PopScale * figure.Size);
    }

    protected override void ListenToGame()
    {
        ListenWhileActive(SetSpeed, GameEventType.ChangeSpeed, GameEventType.LevelUpRelics);
        ListenWhileActive(SetIcon, GameEventType.FriendsSpriteOnOff);
    }

    protected override void Attack(IDamageable target) => Blow.OfFriend(data, isBerserker).Strike(target);

    protected override void Die()
    {
        var effectAt = FriendsConstants.ExplosionPosition[data.type];
        ShowDeath(ObjectPoolingPrefabName.FriendsDieEffect, new Point(effectAt.X, effectAt.Y));
        ManagerController.Instance.friendsManager.Die(data.type);
    }
}
