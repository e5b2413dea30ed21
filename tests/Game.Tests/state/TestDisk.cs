using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

/// <summary>
/// The data folder's disk as a test sets it: full (no new file takes a byte, renames still go through) or read-only
/// (nothing changes at all); it counts the files written, by name.
/// </summary>
public sealed class TestDisk : DataFiles
{
    public bool Full { get; set; }
    public bool ReadOnly { get; set; }
    public List<string> Written { get; } = [];

    public override void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        Refuse(Full || ReadOnly, "No space left on device");
        Written.Add(Path.GetFileName(path));
        base.WriteNew(path, bytes);
    }

    public override void Replace(string source, string target)
    {
        Refuse(ReadOnly, "Read-only file system");
        base.Replace(source, target);
    }

    public override string? SetAside(string path, DateTime now)
    {
        Refuse(ReadOnly, "Read-only file system");
        return base.SetAside(path, now);
    }

    private static void Refuse(bool refused, string why)
    {
        if (refused)
        {
            throw new IOException(why);
        }
    }

    /// <summary>Makes a named pipe at the path, as a player or a stray program might leave one.</summary>
    public static void MakeFifo(string path)
    {
        using var make = System.Diagnostics.Process.Start("mkfifo", [path]);
        make.WaitForExit();
        if (make.ExitCode != 0)
        {
            throw new IOException($"mkfifo {path} failed with {make.ExitCode}");
        }
    }
}

/// <summary>
/// Frees anything stuck opening a pipe after a while, so a fault shows as a failed assertion instead of a hung run:
/// opening a pipe for reading and writing at once never waits, and gives every waiting opener its other end.
/// </summary>
public sealed class PipeGuard : IDisposable
{
    private readonly CancellationTokenSource _done = new();
    private readonly Task _watch;

    public PipeGuard(string path) => _watch = Task.Run(async () =>
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(20), _done.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (File.Exists(path))
        {
            Unblocked = true;
            using var both = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        }
    });

    public bool Unblocked { get; private set; }

    public void Dispose()
    {
        _done.Cancel();
        _watch.Wait();
        _done.Dispose();
    }
}
