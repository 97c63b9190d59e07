using System.Runtime.InteropServices;

namespace Undermaw.Engine.Tests;

/// <summary>What a disk can hold where the game looks for a file of its own.</summary>
public enum Hostile
{
    NamedPipe,
    EndlessDevice,
    RandomDevice,
    Folder,
    Huge,
    LinksRound,
}

public static class HostileFile
{
    /// <summary>Larger than any file of the game may be: a sparse file, which takes no room on the disk.</summary>
    public const long HugeBytes = 5L << 30;

    /// <summary>Puts it where a file belongs, in place of the file if there is one.</summary>
    /// <param name="inside">What a folder holds, to tell it from another.</param>
    public static void Make(string path, Hostile kind, string inside = "kept")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (kind)
        {
            case Hostile.NamedPipe:
                Assert.Equal(0, Mkfifo(path, 0x180));
                break;
            case Hostile.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Hostile.RandomDevice:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case Hostile.Folder:
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), inside);
                break;
            case Hostile.Huge:
                using (var file = File.Create(path))
                    file.SetLength(HugeBytes);
                break;
            default:
                File.Delete(path + ".other");
                File.CreateSymbolicLink(path, path + ".other");
                File.CreateSymbolicLink(path + ".other", path);
                break;
        }
    }

    /// <summary>Fails rather than hangs when the code under test waits on what it opened.</summary>
    public static T Within<T>(Func<T> work, int seconds = 30)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"it was still reading after {seconds} s");
        return task.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, uint mode);
}
