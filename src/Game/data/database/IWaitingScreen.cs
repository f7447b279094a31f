namespace Kelvanto.Data;

/// <summary>What a scene shows while the game waits for the server.</summary>
public interface IWaitingScreen
{
    /// <summary>Keeps the screen covered until some work is over, however it ends.</summary>
    Task<T> WhileLoading<T>(Task<T> work);
}
