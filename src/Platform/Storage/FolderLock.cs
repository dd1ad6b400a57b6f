using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// One running game per data folder: an exclusive flock on "instance.lock" inside it, held for the whole run
/// and let go by the kernel when the process ends, however it ends. The holder writes its process id into the
/// file so a second start can say which process has the folder.
/// </summary>
/// <remarks>
/// Plain libc calls rather than a FileStream: .NET takes its own flock on every file it opens, so a second
/// process could not even open the file to read the holder's id.
/// </remarks>
public sealed partial class FolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    // Linux's values (the desktop build's platform); O_CLOEXEC keeps the lock out of any child process.
    private const int O_RDONLY = 0, O_RDWR = 2, O_CREAT = 0x40, O_CLOEXEC = 0x80000;
    private const int LOCK_EX = 2, LOCK_NB = 4;
    private const int EWOULDBLOCK = 11, EINTR = 4;

    private int _fd;

    private FolderLock(int fd) => _fd = fd;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "pread", SetLastError = true)]
    private static unsafe partial nint Pread(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    private static unsafe partial nint Pwrite(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int Ftruncate(int fd, long length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    /// <summary>
    /// Takes the folder. Returns the lock, or null with <paramref name="holder"/> set to the running process's
    /// id (0 when it wrote none) when another process has it. A folder where no lock file can be made (read
    /// only) gives a lock that holds nothing: nothing can be written there, so two runs cannot harm it.
    /// </summary>
    public static FolderLock? TryAcquire(string folder, out int holder, out string? unlockedBecause)
    {
        holder = 0;
        unlockedBecause = null;
        string path = Path.Combine(folder, FileName);
        int fd = OpenFile(path, O_RDWR | O_CREAT | O_CLOEXEC, Convert.ToInt32("644", 8));
        // A lock file left by an earlier run in a folder that is read-only now still locks when opened to read.
        if (fd < 0) fd = OpenFile(path, O_RDONLY | O_CLOEXEC, 0);
        if (fd < 0)
        {
            unlockedBecause = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return new FolderLock(-1);
        }
        int result;
        do result = Flock(fd, LOCK_EX | LOCK_NB);
        while (result < 0 && Marshal.GetLastPInvokeError() == EINTR);
        if (result < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == EWOULDBLOCK)
            {
                holder = ReadHolder(fd);
                Close(fd);
                return null;
            }
            unlockedBecause = Marshal.GetPInvokeErrorMessage(error);
            Close(fd);
            return new FolderLock(-1);
        }
        WriteHolder(fd, Environment.ProcessId);
        return new FolderLock(fd);
    }

    private static unsafe int ReadHolder(int fd)
    {
        byte* buffer = stackalloc byte[32];
        nint n = Pread(fd, buffer, 32, 0);
        if (n <= 0) return 0;
        string text = Encoding.ASCII.GetString(buffer, (int)n).Trim();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : 0;
    }

    private static unsafe void WriteHolder(int fd, int pid)
    {
        // The id is only for the message a second start prints; a file opened read-only simply keeps the old one.
        byte[] text = Encoding.ASCII.GetBytes(pid.ToString(CultureInfo.InvariantCulture) + "\n");
        if (Ftruncate(fd, 0) < 0) return;
        fixed (byte* p = text) Pwrite(fd, p, text.Length, 0);
    }

    public void Dispose()
    {
        if (_fd < 0) return;
        Close(_fd);
        _fd = -1;
    }
}
