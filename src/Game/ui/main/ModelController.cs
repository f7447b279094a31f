namespace Kelvanto.MainScene;

/// <summary>The door to the main scene's screens. Other scenes have none.</summary>
public sealed class ModelController : Component, ISingleton
{
    public static ModelController Instance => World.Current.Get<ModelController>();

    public UIMainViewModel mainViewModel => World.Get<UIMainViewModel>();

    public UIPowerUpViewModel powerUpViewModel => World.Get<UIPowerUpViewModel>();

    public UIFriendsViewModel friendsViewModel => World.Get<UIFriendsViewModel>();

    public UIChatViewModel chatViewModel => World.Get<UIChatViewModel>();
}
