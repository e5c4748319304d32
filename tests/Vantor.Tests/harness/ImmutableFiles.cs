using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// Makes files immutable until disposed: not even the superuser may then remove, rename or replace them, while their
/// folder takes new files as before.
/// </summary>
internal sealed class ImmutableFiles : IDisposable
{
    private readonly string[] files;

    public ImmutableFiles(params string[] files)
    {
        Assert.True(Environment.UserName == "root", "Only the superuser may make a file immutable.");
        this.files = files;
        Change("+i");
    }

    public void Dispose() => Change("-i");

    private void Change(string attribute)
    {
        using Process process = Process.Start("chattr", [attribute, .. files])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
