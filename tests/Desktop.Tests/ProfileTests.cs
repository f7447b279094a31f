namespace Blipdash.Desktop.Tests;

[Collection(StartedProcesses.Name)]
public sealed class ProfileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("blipdash-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_second_game_is_kept_off_even_when_the_lock_file_is_deleted_and_nobody_else_may_look_in()
    {
        using (Profile.Open(folder.FullName))
        {
            // Windows refuses to delete a file that is open, which is lock enough.
            if (!OperatingSystem.IsWindows())
            {
                File.Delete(Path.Combine(folder.FullName, "lock"));
                var ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
                Assert.Equal(ownerOnly, File.GetUnixFileMode(folder.FullName));
            }

            var refusal = Assert.Throws<StartException>(() => Profile.Open(folder.FullName));

            Assert.StartsWith("Blipdash is already running", refusal.Message);
        }

        using (Profile.Open(folder.FullName))
        {
            // Free again once the first game has closed it.
        }
    }
}
