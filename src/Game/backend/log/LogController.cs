namespace Kelvanto.FB;

/// <summary>The running log of what the player did and what the service answered, and when it is uploaded.</summary>
public sealed class LogController : Component, ISingleton
{
    public const string LOGGER_KEY = "Log";

    private const int BytesWorthUploading = 50 * 1024;
    private const int BytesThatMustBeUploaded = 5 * 1024 * 1024;
    private const double FirstCheckDelay = 10;
    private const double CheckInterval = 15;

    /// <summary>Log files are named in Korean time.</summary>
    private const int FileNameOffsetHours = 9;

    private bool isUploading;

    public static LogController Instance => World.Current.Get<LogController>();

    private int ByteCount => World.Logs.ByteCount(LOGGER_KEY);

    public static void Log(GameLogType type, string message) =>
        World.Current.Logs.Append(LOGGER_KEY, $"[{type}] {message}");

    /// <summary>Records a request to the services that failed, in the debug log as well.</summary>
    public static void LogFailure(string what, Exception error)
    {
        var message = $"[{what}] Failed: {error.Message}";
        Log(GameLogType.Firestore, message);
        World.Current.DebugLog(message);
    }

    /// <summary>Uploads the log if it is forced to, or the log is long enough to be worth it.</summary>
    public void Save(bool force)
    {
        var uuid = FirebaseController.Instance.firestore.uuid;
        if (!isUploading && uuid.Length > 0 && (force || ByteCount >= BytesWorthUploading))
        {
            UploadFile(uuid).LogIfFailed("UploadLogFile");
        }
    }

    public void Clear() => World.Logs.RemoveFirst(LOGGER_KEY, ByteCount);

    protected override void OnCreated() => World.Logs.Register(LOGGER_KEY);

    protected override void OnStarted() => Every(FirstCheckDelay, CheckInterval, LogCheckScheduler);

    private void LogCheckScheduler()
    {
        if (ByteCount > BytesThatMustBeUploaded)
        {
            Save(force: true);
        }
    }

    private async Task UploadFile(string uuid)
    {
        var time = GameDatabase.Instance.today.AddHours(FileNameOffsetHours);
        var savePath = $"Log/{uuid}/{time:yyyy-MM-dd}/{time:HH:mm:ss}_{GameConstants.LOGFILE_NAME}.txt";
        isUploading = true;
        try
        {
            var bytes = World.Logs.ReadBytes(LOGGER_KEY);
            var sent = await FirebaseController.Instance.storage.UploadLogFile(bytes, savePath);
            World.Logs.RemoveFirst(LOGGER_KEY, sent);
        }
        finally
        {
            isUploading = false;
        }
    }
}
