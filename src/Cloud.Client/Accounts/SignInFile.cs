/*
 * Keeps one device key as hex text in a file under the profile folder, named from a hash of the
 * service name so that services sharing a profile keep separate keys. SignedLink reads it to
 * restore a sign-in, writes it after a new one, and deletes it or sets it aside to forget it. Disk
 * errors leave through Guard as a CloudException.
 */
using System.Security.Cryptography;
using System.Text;

namespace Blipdash.Cloud;

/// <summary>The device key that a profile keeps for one service, in a file that only its owner can read.</summary>
internal sealed class SignInFile(string profileFolder, string serviceName)
{
    private const int NameDigits = 16;

    private string Folder => Path.Combine(profileFolder, "sign-ins");

    /// <summary>
    /// Hashing turns any service name, even one with slashes or colons, into 16 hex digits that fit
    /// a file name. Changing the hash or the length would orphan keys already saved.
    /// </summary>
    private string FilePath => Path.Combine(
        Folder,
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(serviceName)))[..NameDigits] + ".key");

    /// <summary>
    /// Null means that nothing is saved; an empty or non-hex file throws Damaged, so damage is not
    /// mistaken for being signed out.
    /// </summary>
    public string? ReadDeviceKey()
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }

        string key = "";
        Guard(CloudError.Damaged, () => key = File.ReadAllText(FilePath).Trim());
        return key.Length > 0 && key.All(char.IsAsciiHexDigit)
            ? key
            : throw new CloudException(CloudError.Damaged, $"The saved sign-in {FilePath} is damaged.");
    }

    public void Write(string deviceKey) => Guard(CloudError.Internal, () => Replace(deviceKey));

    public void SetAside(string suffix) =>
        Guard(CloudError.Internal, () =>
        {
            if (File.Exists(FilePath))
            {
                // Without overwrite, a file already at the target makes the move throw, which
                // Guard reports as Internal.
                File.Move(FilePath, FilePath + suffix);
            }
        });

    public void Delete() => Guard(CloudError.Internal, () => File.Delete(FilePath));

    private void Replace(string deviceKey)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        Directory.CreateDirectory(Folder);
        // The key is flushed to a draft in the same folder and then renamed over the old file, so
        // an interrupted write leaves the previous key in place.
        string draft = FilePath + ".new";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(Encoding.ASCII.GetBytes(deviceKey));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, FilePath, overwrite: true);
    }

    private void Guard(CloudError failure, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CloudException(failure, $"The saved sign-in {FilePath} cannot be used: {error.Message}", error);
        }
    }
}
