namespace Vantor.Tests;

/// <summary>
/// The real game without a window, with a data folder that lasts across restarts. Each launch has its own copy of the
/// game's statics, so the game may be touched only inside the scripts given to <see cref="Play"/> and <see cref="Read"/>.
/// What a script captures or returns is copied in and out; to keep it small, capture plain values.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string temporaryFolder = Directory.CreateTempSubdirectory("vantor-").FullName;
    private GameLaunch? launch;

    /// <summary>
    /// Nothing is launched until the first script, so a test can fill the data folder first. The data folder lies in a
    /// temporary one, as deep as the options' <see cref="PlaythroughOptions.DataSubfolder"/>.
    /// </summary>
    public HeadlessGame(PlaythroughOptions? options = null)
    {
        options ??= new();
        Options = options with
        {
            DataFolder = Directory.CreateDirectory(Path.Combine(temporaryFolder, options.DataSubfolder)).FullName,
        };
    }

    public string DataFolder => Options.DataFolder!;

    /// <summary>For the next launch.</summary>
    public PlaythroughOptions Options { get; set; }

    /// <summary>Runs one script in a launch of its own.</summary>
    public static void Run(Action<Playthrough> script, PlaythroughOptions? options = null)
    {
        using var game = new HeadlessGame(options);
        game.Play(script);
    }

    public static HeadlessGame AfterTutorial(PlaythroughOptions? options = null) =>
        new HeadlessGame(options).Play(player => player.StartAfterTutorial());

    public HeadlessGame Play(Action<Playthrough> script)
    {
        (launch ??= new GameLaunch(Options)).Run(script);
        return this;
    }

    public T Read<T>(Func<Playthrough, T> script) => (T)(launch ??= new GameLaunch(Options)).Run(script)!;

    /// <summary>Closes the window. The next script gets a new launch, with no scene loaded yet.</summary>
    public HeadlessGame Close(TimeSpan forHowLong = default) => Play(player => player.Quit()).Kill(forHowLong);

    /// <summary>Ends the launch without warning, so that whatever was not flushed is lost.</summary>
    public HeadlessGame Kill(TimeSpan forHowLong = default)
    {
        Options = Options with { StartTime = Read(player => player.Now) + forHowLong, Seed = Options.Seed + 1 };
        launch!.Dispose();
        launch = null;
        return this;
    }

    /// <summary>Closes the game, and later starts it again as far as the menu.</summary>
    public HeadlessGame Restart(TimeSpan after = default) => Close(after).Play(player => player.StartToMenu().WaitSeconds(1));

    public void Dispose()
    {
        launch?.Dispose();
        UnwritableFolder.RemoveDisksUnder(temporaryFolder);
        Directory.Delete(temporaryFolder, recursive: true);
    }
}
