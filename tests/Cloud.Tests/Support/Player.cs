/*
 * Gives a test one game connection, built over a link that the test can break and a main thread
 * that runs posted work while the test waits. Refusal and both Read methods go through Await,
 * which pumps that thread until the task is done. The document shortcuts start from the signed-in
 * user.
 */
namespace Blipdash.Cloud.Tests;

/// <summary>A connection whose main thread is the test's: nothing completes unless the test waits for it.</summary>
internal sealed class Player
{
    public Player(ICloudTransport transport, string profileFolder, TimeProvider clock, LocalSave? save = null)
    {
        ProfileFolder = profileFolder;
        Link = new FaultyLink(transport);
        Cloud = new CloudConnection(Link, new CloudOptions(profileFolder, MainThread, clock) { LocalSave = save });
    }

    public TestMainThread MainThread { get; } = new();

    public string ProfileFolder { get; }

    public FaultyLink Link { get; }

    public CloudConnection Cloud { get; }

    public DocumentDatabase Documents => Cloud.Documents;

    /// <summary>
    /// Needs a completed sign-in, as do User, Postbox, Info and NewUser, which build on it.
    /// </summary>
    public string Id => Cloud.Accounts.CurrentUser!.Id;

    public DocumentRef User => Documents.Collection("Users").Document(Id);

    public CollectionRef Postbox => User.Collection("Postbox");

    public DocumentRef Info(string name) => User.Collection("Info").Document(name);

    public Fields NewUser(string name) => new()
    {
        ["UUID"] = Id,
        ["Name"] = name,
        ["Created"] = FieldValue.ServerTimestamp,
        ["IsChatBan"] = false,
        ["Distance"] = 0,
        ["FcmToken"] = "private",
    };

    public void Await(Task task)
    {
        // Blocking on the task here instead could hang, since its completion may be waiting in
        // this thread's own queue.
        MainThread.RunUntil(() => task.IsCompleted);
        // Rethrows the task's own exception, not an AggregateException, which Refusal's type check
        // relies on.
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Why the task failed, or null if it succeeded.</summary>
    public CloudError? Refusal(Task task) => Record.Exception(() => Await(task)) switch
    {
        null => null,
        var error => Assert.IsType<CloudException>(error).Error,
    };

    public Fields? Read(DocumentRef document) => Await(document.GetAsync()).ConvertTo<Fields>();

    public List<Fields> Read(Query query) =>
        [.. Await(query.GetAsync()).Documents.Select(document => document.ConvertTo<Fields>()!)];
}
