namespace Kelvanto.Intro;

/// <summary>Changes the field's map behind a curtain. A new start drops the actions of one that is playing.</summary>
public sealed class UIVIewAnimationTileMapChangeContext : UIViewAnimationContext
{
    private Action? triggerActionFinish;

    public void Start(string text, Action? beforeFinish, Action? finish)
    {
        gameEventManager.SendEvent(GameEventType.ChangeTileMap);
        triggerActionFinish = finish;
        Start(new CurtainView(text, () => beforeFinish?.Invoke()));
    }

    protected override void FinishAnimation() => triggerActionFinish?.Invoke();
}
