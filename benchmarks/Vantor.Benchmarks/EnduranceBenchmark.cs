using System.Diagnostics;
using Vantor.Desktop.Rendering;

namespace Vantor.Benchmarks;

/// <summary>Fifty races with the menu between them, played as a player plays them and drawn now and then: what they leave behind.</summary>
internal sealed class EnduranceBenchmark : Benchmark
{
    private const int WarmUpRaces = 10;
    private const int Races = 50;
    private const int FramesBetweenPictures = 240;
    private const int MostStepsToTheHub = 10;

    // Long enough for the next level's popup to open and show its button.
    private const float SecondsBetweenAnswers = 2;

    // The renderer gives back a copy that two of its clean-ups, 20 s apart, found unused: the counts are taken once the
    // last race's copies have had the time to go, so that they show what stays rather than what is on its way out.
    private const float SecondsToLetGo = 45;

    private static readonly TimeSpan TimeForOtherThreads = TimeSpan.FromSeconds(2);

    public override void Run() => InWindow(new PlaythroughOptions(), (game, meter) =>
    {
        game.StartAfterTutorial();
        game.Stepped += () =>
        {
            if (Time.FrameCount % FramesBetweenPictures == 0)
                meter.Draw();
        };

        Drive(game, WarmUpRaces);
        Reading before = Read(game, meter);
        Drive(game, Races);
        Reading after = Read(game, meter);

        Report("heap_growth_kb_per_race", (after.Heap - before.Heap) / 1024.0 / Races);
        Report("sprite_picture_growth_mb", (after.SpritePictures - before.SpritePictures) / 1024.0 / 1024);
        Report("glyph_page_growth", after.GlyphPages - before.GlyphPages);
        Report("texture_growth", after.Textures - before.Textures);
        Report("mesh_growth", after.Meshes - before.Meshes);
        Report("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024);
    });

    /// <summary>
    /// Takes the counts on the hub, where each race ends. The results would show the last race's opponent, who is drawn at
    /// random: a different car there is a dozen meshes more or less, which the races did not leave behind.
    /// </summary>
    private static Reading Read(Playthrough game, FrameMeter meter)
    {
        game.WaitSeconds(SecondsToLetGo);
        long heap = HeapWithoutSpritePictures(meter);
        Painter painter = meter.Painter;
        return new Reading(heap, painter.SpriteRasterBytes, painter.GlyphPagesMade, painter.TextureCount, painter.MeshCount);
    }

    /// <summary>
    /// Collects the results and each new level's reward, answers whatever else is shown, and comes back from a screen that an
    /// answer led to, as a player does before racing on.
    /// </summary>
    private static void GoToHub(Playthrough game)
    {
        for (int i = 0; i < MostStepsToTheHub && !IsAtHub(game); i++)
        {
            _ = game.TryDismiss() || game.TryTap("ResultsPane/Collect") || game.TryTap("InfoBar/Back");
            game.WaitSeconds(SecondsBetweenAnswers);
        }

        if (!IsAtHub(game))
        {
            throw game.Stuck("Found no way back to the hub");
        }
    }

    private static bool IsAtHub(Playthrough game) =>
        MenuControl.Current.GetCurrentPaneType() == PaneType.Main && game.CanTap("MainPane/Race");

    /// <summary>
    /// The sprites' pictures are a cache that forgets nothing while it is small, and fills with whatever the pictures now and
    /// then happened to catch: megabytes either way, which have nothing to do with what a race leaves behind.
    /// </summary>
    private static long HeapWithoutSpritePictures(FrameMeter meter)
    {
        // The game's clock runs far ahead of real time here, and what other threads do in real time, such as writing the
        // save, must be over before a reading, or the figure swings by a few kilobytes a race either way.
        Thread.Sleep(TimeForOtherThreads);
        return GC.GetTotalMemory(true) - meter.Painter.SpriteRasterBytes;
    }

    /// <summary>Each race from the hub and back to it, as a player races on: the results collected, every popup answered.</summary>
    private static void Drive(Playthrough game, int races)
    {
        for (int i = 0; i < races; i++)
        {
            game.LoadRace(RaceManager.Instance.GetTierData(1).zoneRaceGroup.GetCurrentRace()).DriveRace();
            game.WaitForScene("Menu").WaitSeconds(8);
            GoToHub(game);
        }
    }

    private readonly record struct Reading(long Heap, long SpritePictures, int GlyphPages, int Textures, int Meshes);
}
