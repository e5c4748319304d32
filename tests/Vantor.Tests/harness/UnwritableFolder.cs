using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>Makes a data folder refuse the preferences as a full disk or a read-only folder does, until disposed.</summary>
internal sealed class UnwritableFolder : IDisposable
{
    public const string Full = "full";
    public const string ReadOnly = "read-only";

    private readonly string folder;
    private readonly string how;

    public UnwritableFolder(string folder, string how)
    {
        (this.folder, this.how) = (folder, how);
        if (how == Full)
            LinkDraftToFullDevice();
        else
            ChangeMode(writable: false);
    }

    // A write may be under way on another thread, with its draft still there: the link goes in once it has gone. The draft
    // may go between the refusal and a look at it, so any refusal is tried again.
    private void LinkDraftToFullDevice()
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                File.CreateSymbolicLink(Draft, "/dev/full");
                return;
            }
            catch (IOException) when (patience.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(20);
            }
        }
    }

    private static bool IsRoot => Environment.UserName == "root";

    private string Draft => Path.Combine(folder, PreferenceFile.FileName + ".new");

    public void Dispose()
    {
        if (how == Full)
            File.Delete(Draft);
        else
            ChangeMode(writable: true);
    }

    // Write permissions don't hold the superuser back, but an immutable folder does.
    private void ChangeMode(bool writable)
    {
        (string program, string change) = IsRoot ? ("chattr", writable ? "-i" : "+i") : ("chmod", writable ? "u+w" : "a-w");
        using Process process = Process.Start(program, [change, folder])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
