using System.Runtime.InteropServices;

namespace Vortex.Engine;

/// <summary>
/// One process at a time plays on a profile: the holder keeps a POSIX write lock on "profile.db.lock" with its
/// process id written inside. The kernel drops the lock when the holder ends, however it ends, so a killed
/// game never leaves the profile locked.
/// </summary>
sealed class ProfileLock : IDisposable
{
    // Locks held by this process, by path of the lock file.
    static readonly HashSet<string> heldHere = new(StringComparer.Ordinal);

    readonly FileStream file;
    readonly string path;

    ProfileLock(string path, FileStream file)
    {
        this.path = path;
        this.file = file;
    }

    /// <summary>
    /// Refuses a profile this process already holds, before anything opens and closes its files: closing any
    /// descriptor of a locked file would drop the lock.
    /// </summary>
    public static void ThrowIfHeldHere(string profilePath)
    {
        lock (heldHere)
            if (heldHere.Contains(profilePath + ".lock")) throw new ProfileInUseException(profilePath, Environment.ProcessId);
    }

    /// <summary>Takes the lock of the profile at <paramref name="profilePath"/> or throws naming the holder.</summary>
    public static ProfileLock Take(string profilePath)
    {
        string path = profilePath + ".lock";
        lock (heldHere)
        {
            if (heldHere.Contains(path)) throw new ProfileInUseException(profilePath, Environment.ProcessId);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            try
            {
                if (!TryLock(file, out int holder)) throw new ProfileInUseException(profilePath, holder);
                file.SetLength(0);
                byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                file.Write(pid);
                file.Flush();
            }
            catch
            {
                file.Dispose();
                throw;
            }
            heldHere.Add(path);
            return new ProfileLock(path, file);
        }
    }

    public void Dispose()
    {
        lock (heldHere)
        {
            file.Dispose();
            heldHere.Remove(path);
        }
    }

    static bool TryLock(FileStream file, out int holder)
    {
        holder = 0;
        if (!OperatingSystem.IsLinux()) return true;
        int fd = (int)file.SafeFileHandle.DangerousGetHandle();
        var whole = new Flock { l_type = WriteLock, l_whence = 0, l_start = 0, l_len = 0 };
        if (fcntl(fd, SetLock, ref whole) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        if (error is not (EAgain or EAccess)) throw new IOException($"cannot lock {file.Name}: error {error}");
        var probe = new Flock { l_type = WriteLock, l_whence = 0, l_start = 0, l_len = 0 };
        if (fcntl(fd, GetLock, ref probe) == 0 && probe.l_type != Unlocked) holder = probe.l_pid;
        return false;
    }

    const int GetLock = 5, SetLock = 6, EAgain = 11, EAccess = 13;
    const short WriteLock = 1, Unlocked = 2;

    [StructLayout(LayoutKind.Sequential)]
    struct Flock
    {
        public short l_type;
        public short l_whence;
        public long l_start;
        public long l_len;
        public int l_pid;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int fd, int cmd, ref Flock flock);
}
