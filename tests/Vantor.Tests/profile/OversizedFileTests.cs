using System.Runtime.Versioning;

namespace Vantor.Tests;

/// <summary>
/// Every file of the game's data folder, grown one byte past the most that it may hold or to a sparse 10 GB: the game
/// starts, saves and closes as ever, takes each file it reads for damaged without reading it, keeps what that file held,
/// and keeps its career.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class OversizedFileTests
{
    private const string Newest = "the career's newest copy";
    private const string Others = "every other file";
    private const string PastTheLimit = "one byte past its limit";
    private const string Huge = "a sparse 10 GB";
    private const long TenGigabytes = 10L << 30;

    private static readonly Lazy<string> PreparedCareer =
        new(() => DataFolderFilesTests.PrepareCareer(new PlaythroughOptions().StartTime));

    public static TheoryData<string, string> Cases => new()
    {
        // With the newest copy too large, the previous one plays; every other file is grown at once.
        { Newest, PastTheLimit },
        { Newest, Huge },
        { Others, PastTheLimit },
        { Others, Huge },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_past_its_limit_is_refused_unread_and_kept_and_the_game_plays_saves_and_closes(string which, string size)
    {
        Assert.Subset(DataFolderFiles.Names.ToHashSet(), DataFolderFiles.SizeLimits.Keys.ToHashSet());
        using var game = new HeadlessGame(new() { DataSubfolder = "Vantor" });
        foreach (string file in Directory.GetFiles(PreparedCareer.Value))
            File.Copy(file, Path.Combine(game.DataFolder, Path.GetFileName(file)));
        Dictionary<string, long> grown = [];
        foreach (string name in DataFolderFiles.Names.Where(name => (name == PreferenceFile.FileName) == (which == Newest)))
        {
            bool isRead = DataFolderFiles.SizeLimits.TryGetValue(name, out SizeLimit limit);
            if (size == Huge || isRead)
                grown[name] = Grow(Path.Combine(game.DataFolder, name), size == Huge ? TenGigabytes : limit.LargestBytes + 1);
        }

        (string question, string[] problems, SaveFailure failure) = DataFolderFilesTests.PlayWithin(game, isRefused: false);

        List<string> faults = [];
        foreach ((string name, long length) in grown)
        {
            // The previous copy is read only when the newest gives no career, and the save takes its place.
            if (!DataFolderFiles.SizeLimits.TryGetValue(name, out SizeLimit limit) || name == PreferenceFile.FileName + ".previous")
                continue;
            string path = Path.Combine(game.DataFolder, name);
            if (!problems.Any(line => line.Contains(path) && line.Contains(limit.Refusal(length))))
                faults.Add($"{name} was not refused for its size.");
            if (!IsKept(path, length))
                faults.Add($"What {name} held is gone.");
        }

        Assert.True(faults.Count == 0, $"{string.Join("\n", faults)}\nLogged:\n{string.Join("\n", problems)}");
        Assert.Equal(SaveFailure.None, failure);
        Assert.Contains("Your progress is saved.", question);
        Assert.Equal(12, DataFolderFilesTests.RacesSaved(game.DataFolder));
    }

    /// <summary>
    /// Pads what the file holds with spaces, so that a reader with no limit would take it whole; a huge one is padded
    /// with a hole, which takes no room on the disk.
    /// </summary>
    private static long Grow(string path, long length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new FileStream(path, FileMode.OpenOrCreate);
        if (length == TenGigabytes)
        {
            file.SetLength(length);
            return length;
        }

        file.Seek(0, SeekOrigin.End);
        file.Write(Enumerable.Repeat((byte)' ', (int)(length - file.Length)).ToArray());
        return length;
    }

    /// <summary>Whether the file lies at its name still, or set aside beside it, as long as it was made.</summary>
    private static bool IsKept(string path, long length) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!)
            .Where(file => file == path || file.StartsWith(path + ".damaged-", StringComparison.Ordinal))
            .Any(file => new FileInfo(file).Length == length);
}
