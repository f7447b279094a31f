namespace Blipdash.Cloud;

/// <summary>A piece of work waiting in the <see cref="RequestPipe"/>.</summary>
/// <param name="Run">Does the work on the worker and returns what completes its task on the main thread.</param>
/// <param name="Fail">Fails its task; called on the main thread.</param>
internal sealed record Job(JobKind Kind, Func<Action> Run, Action<Exception> Fail);
