namespace Vantor.Tests;

/// <summary>
/// A career after the tutorial whose day's prize waits to be claimed, made once without a window and copied into the
/// data folder of each game that claims it.
/// </summary>
internal sealed class WaitingPrize : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantor-prize-").FullName;

    public WaitingPrize()
    {
        using var prepared = new HeadlessGame(new() { StartTime = DateTimeOffset.UtcNow });
        prepared.Play(player =>
        {
            player.StartAfterTutorial();
            SaveManager.Instance.SetString(DailyCalendarPane.NextPrizeTimeKey, $"{Clock.Now.AddMinutes(-1).Ticks}");
        });
        (Claim, CashBefore) = prepared.Restart().Read(player => (player.WaitForTarget(ClaimedPrize.ClaimButton), PlayerData.Cash));
        prepared.Close();
        foreach (string file in Directory.GetFiles(prepared.DataFolder))
        {
            if (Path.GetFileName(file) != FolderLock.FileName)
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
    }

    /// <summary>Where the claim button lies, in the game's pixels counted up from the bottom.</summary>
    public Vector2 Claim { get; }

    /// <summary>The cash before the claim.</summary>
    public int CashBefore { get; }

    /// <summary>Lays the career into a data folder that holds nothing yet.</summary>
    public void CopyTo(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        foreach (string file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
