using Blipdash.Cloud.Protocol;

namespace Kelvanto.FB;

/// <summary>Puts log files into the hosted file storage.</summary>
public sealed class FirebaseStorageHandler(FileStorage storageRef)
{
    /// <summary>Uploads as much of a log as one file may hold, and returns how many bytes that was.</summary>
    public async Task<int> UploadLogFile(byte[] bytes, string savePath)
    {
        var content = bytes.Length > Limits.FileBytes ? bytes[..Limits.FileBytes] : bytes;
        if (content.Length > 0)
        {
            await storageRef.UploadAsync(savePath, content);
        }

        return content.Length;
    }
}
