/*
 * Plays named cases in a headless game and compares resource counts between rounds, to find what
 * the game holds on to. The theory looks up a case by name, starts a career, shows every screen
 * once, then plays the case's rounds through PlayRound, which ends each on the hub at one size and
 * returns counts by figure name. The last round is held to the highest of the earlier ones, with
 * Allowed widening the bound for caches. The draw list made for the test is shared through a
 * static field, because one case checks the cache's limit while it plays.
 */
using System.Reflection;
using System.Text;
using Quelt.Localization;
using Vantor.Content;
using Vantor.Engine.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// Each case plays one thing that a long game meets, twice or more, and counts what the game holds after each: no kind of
/// resource may be counted higher after the last than after the earlier ones, beyond what a cache's limit allows.
/// </summary>
public sealed class MemoryBreakTests
{
    /// <summary>
    /// Also the unit in which the cases count the frames they wait, so changing it alters how long
    /// they play as well as how often pictures are collected.
    /// </summary>
    private const int FramesBetweenPictures = 10;
    private const float SettleSeconds = 1.5f;
    /// <summary>Longer than the sprites' pictures are kept unused once they fill the first part of their cache.</summary>
    private const float SecondsOnTheHub = 12;
    /// <summary>
    /// Shortens the failure message only; figures past this number still decide the result.
    /// </summary>
    private const int FiguresShown = 12;

    /// <summary>The glyph atlas starts again after this many pages, so that many may be in memory at once.</summary>
    private const int GlyphPagesAtMost = 8;

    /// <summary>Up to this, the sprites' pictures are kept whatever the screen shows; past it, only what it lately showed.</summary>
    private const double SpriteRastersAlwaysKeptMb = 32;

    /// <summary>The pictures kept for the sprites never take more than this, but for those of the latest frames.</summary>
    private const double SpriteRastersMostKeptMb = 96;

    /// <summary>
    /// Counts are taken at this size after every round, whatever size the round ended at, so that
    /// pictures made for a size can be compared.
    /// </summary>
    private static readonly (int Width, int Height) HubSize = (1280, 720);

    /// <summary>
    /// The key is both the test's name and the way back to the case. Entries are set through the
    /// indexer, so a repeated name would silently replace the earlier case. Cases with fixed seeds
    /// repeat the same play each round; those that must meet something new draw from NextSeed.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["every screen in one order"] = new(player => Screens(player, seed: 1, controls: 0)),
        ["every screen in another order with its controls tried"] = new(player => Screens(player, seed: 2, controls: 3)),
        ["every screen at a size drawn anew each round"] = new(player => new ScreenRound(player, NextSeed()) { ControlsTried = 0 }.Play(), Rounds: 3),
        ["each screen opened and closed five times in a row"] = new(EachScreenFiveTimes),
        ["every screen in each language"] = new(player => EachLanguage(player, () => Screens(player, seed: 3, controls: 0))),
        ["languages switched through on the hub"] = new(player => EachLanguage(player, () => player.WaitSeconds(SettleSeconds))),
        ["languages switched through in the options"] = new(LanguagesInTheOptions),
        ["a race of each group of the first tier"] = new(player => Array.ForEach(RaceManager.Instance.GetTierData(1).Groups, group => Race(player, group))),
        ["a boss race of every tier"] = new(player => EachTier(player, tier => tier.bossRaceGroup)),
        ["a daily race of every tier"] = new(player => EachTier(player, tier => tier.dailyRaceGroup)),
        ["the same race three times"] = new(player => Repeat(3, () => Race(player, RaceManager.Instance.GetTierData(1).zoneRaceGroup))),
        ["a race quit from its pause"] = new(QuitMidRace),
        ["a race restarted from its pause"] = new(RestartMidRace),
        ["a race resized while it runs"] = new(ResizedMidRace),
        ["a race minimised while it runs"] = new(MinimisedMidRace),
        ["the hub resized through every window size and back"] = new(player => Array.ForEach(ScreenRound.WindowSizes, size => player.Resize(size.Width, size.Height).Step(FramesBetweenPictures * 2))),
        ["the hub at sizes that no round shows again"] = new(player => Repeat(12, () => player.Resize(700 + NextSeed() * 7 % 900, 500 + NextSeed() * 3 % 700).Step(FramesBetweenPictures * 2))),
        ["each screen resized while it is open"] = new(ResizedScreens),
        ["the hub at the largest sizes a screen has"] = new(player => Array.ForEach([(3840, 2160), (5120, 2880), (7680, 4320)], size => player.Resize(size.Item1, size.Item2).Step(FramesBetweenPictures * 2))),
        ["the art at many sizes past the cache's limit"] = new(ArtPastTheCacheLimit),
        ["a name of many scripts, new each round"] = new(player => NewName(player, length: 12)),
        ["names of many characters, new each frame"] = new(NamesEachFrame),
        ["every menu sound started and stopped"] = new(MenuSounds),
        ["the garage's controls, with many cars"] = new(player => Controls(player, "MainPane/Garage", "GaragePane", 20), Prepare: BuyCars),
        ["paint and decals changed over and over"] = new(player => Controls(player, "MainPane/Customize", "CustomizeCarPane", 20)),
        ["a new plate each round"] = new(NewPlate),
        ["the dealer's cars browsed"] = new(player => Controls(player, "MainPane/Dealer", "Dealer", 20)),
        ["the menu scene loaded again"] = new(ReloadMenu),
        ["the game minimised and brought back"] = new(player => Repeat(5, () => player.Minimise(TimeSpan.FromMinutes(10)).WaitSeconds(SettleSeconds))),
        ["focus lost and found on every screen"] = new(FocusOnEveryScreen),
        ["an evening of random play"] = new(player => new Monkey(player, seed: 3) { StaysInGame = true }.Play(60)),
    };

    /// <summary>
    /// Shared by all the cases and not reset between them, so the numbers a case draws depend on
    /// which cases ran before it in the same process.
    /// </summary>
    private static int seeds = 100;

    /// <summary>What the case draws with, for the cases that watch a cache's limit while they play.</summary>
    private static DrawList pictures = null!;

    /// <summary>
    /// Only names are handed to the test runner, since the cases hold delegates; the test looks the
    /// case up again itself.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Played_again_it_leaves_no_kind_of_resource_counted_higher(string name)
    {
        using var game = new HeadlessGame(new() { Seed = 5 });
        (Dictionary<string, double> first, Dictionary<string, double> second) = game.Read(player =>
        {
            Case played = Cases[name];
            ResourceCensus.IsOn = true;
            // The reward is given before Prepare runs, so a case that buys cars already has it to
            // spend.
            player.StartAfterTutorial(() =>
            {
                PlayerData.AddReward(new Reward(5_000_000, 5000, 0, 40));
                played.Prepare?.Invoke();
            });
            WaitForTheCarsMeshes();
            // Must be set before the first round, as ArtPastTheCacheLimit reads the field;
            // PlayRound gets the same list as an argument.
            pictures = DrawEveryNowAndThen(player);

            // Each screen is built the first time it is shown, and kept: that is met once, before the first count.
            Screens(player, seed: 1, controls: 0);
            // A count that goes up and down with what the career shows levels off too: the last round is held to the
            // highest of those before it.
            Dictionary<string, double> highest = [];
            // Plays all rounds but the last: one with the default of 2, two with 3. With Rounds at
            // 1 nothing would be recorded, and every count would be compared with zero.
            for (int round = 1; round < played.Rounds; round++)
            {
                foreach ((string figure, double count) in PlayRound(player, pictures, played.Round))
                {
                    // Keeps the peak for each figure: after rounds of 40 and 37 it stays 40, so a
                    // last round of 39 passes and 41 does not.
                    highest[figure] = Math.Max(count, highest.GetValueOrDefault(figure));
                }
            }

            return (highest, PlayRound(player, pictures, played.Round));
        });

        List<string> grown = [];
        bool isAnyKindHigher = false;
        foreach ((string figure, double count) in second)
        {
            // A figure that no earlier round had counts as zero before, so a kind that first
            // appears in the last round is growth.
            double before = first.GetValueOrDefault(figure);
            // Counts by maker are listed to show where to look, but do not fail the test alone. If
            // one maker goes from 5 to 6 and another from 6 to 5, the kind's own count is level
            // and the test passes.
            bool isKind = !figure.Contains(" by ", StringComparison.Ordinal);
            // Allowed needs the whole last round, because the limit on the number of sprite
            // pictures depends on their size: with 20 MB kept any number passes, with 40 MB it may
            // not exceed the earlier rounds.
            if (count > Allowed(figure, before, second))
            {
                grown.Add($"{figure} {before} -> {count}");
                isAnyKindHigher |= isKind;
            }
        }

        Assert.False(isAnyKindHigher, $"Counted higher after the last round: {string.Join(", ", grown.Take(FiguresShown))}");
    }

    /// <summary>What a kind may reach after the last round: a cache may fill up to its limit.</summary>
    private static double Allowed(string figure, double before, Dictionary<string, double> after) => figure switch
    {
        "glyph_page_count" => Math.Max(before, GlyphPagesAtMost),
        "sprite_raster_count" or "sprite_pictures_kept"
            when after["sprite_pictures_kept_mb"] <= SpriteRastersAlwaysKeptMb => double.PositiveInfinity,
        "sprite_pictures_kept_mb" => Math.Max(before, SpriteRastersMostKeptMb),
        _ when figure.StartsWith("SpriteRaster by ", StringComparison.Ordinal) => double.PositiveInfinity,
        _ => before,
    };

    /// <summary>
    /// The game meshes every car in the background from its start, and keeps each: a count bounded by the cars it has,
    /// which would otherwise still be rising while the rounds are played.
    /// </summary>
    private static void WaitForTheCarsMeshes()
    {
        // The type is reached by its name in a string, so renaming or moving it compiles and then
        // fails here, by way of throwOnError.
        Type meshes = typeof(GameContent).Assembly.GetType("Vantor.Content.Cars.CarMeshes", throwOnError: true)!;
        var paths = (List<string>)typeof(Resources).GetMethod(nameof(Resources.PathsOf))!.MakeGenericMethod(meshes).Invoke(null, null)!;
        // Found by name alone, which needs a single public method called Load; a second overload
        // would make the lookup ambiguous and throw. The same goes for PathsOf above.
        MethodInfo load = typeof(Resources).GetMethod(nameof(Resources.Load))!.MakeGenericMethod(meshes);
        paths.ForEach(path => load.Invoke(null, [path]));
    }

    private static DrawList DrawEveryNowAndThen(Playthrough player)
    {
        var pictures = new DrawList(_ => true);
        List<Camera> cameras = [];
        int frames = 0;
        // The handler is not removed, so it goes on collecting at every tenth step through all the
        // rounds. The list it fills is the one whose sprite pictures PlayRound counts.
        player.Stepped += () =>
        {
            if (++frames % FramesBetweenPictures == 0)
            {
                Camera.CollectEnabled(cameras);
                cameras.ForEach(pictures.Collect);
            }
        };

        return pictures;
    }

    /// <summary>The round, then a while on the hub at its size; the counts of each kind, and of each kind by its maker.</summary>
    private static Dictionary<string, double> PlayRound(Playthrough player, DrawList pictures, Action<Playthrough> round)
    {
        round(player);
        // A round may end on any screen and at any size. Going back first, then resizing, then
        // waiting brings every round to the same state, and the wait gives unused sprite pictures
        // time to leave their cache.
        new Monkey(player, seed: 1).ReturnToHub();
        player.Resize(HubSize.Width, HubSize.Height).WaitSeconds(SecondsOnTheHub);
        MemoryReading reading = MemoryReading.Take();
        Dictionary<string, double> counts = [];
        foreach ((string name, double value) in reading.Figures)
        {
            // Figures without this ending are left out, and the sizes that matter are added below
            // under names of their own.
            if (name.EndsWith("_count", StringComparison.Ordinal))
            {
                counts[name] = value;
            }
        }

        // The pictures that the sprites' cache does not hold are the art's own, and must not grow at all.
        counts["sprite_rasters_outside_the_cache_mb"] = reading.Value("sprite_raster_mb") - pictures.SpriteRasterBytes / 1024.0 / 1024;

        counts["sprite_pictures_kept"] = pictures.SpriteRasterCount;
        // Allowed reads this key with the plain indexer, so leaving it out would throw there
        // instead of loosening the limit.
        counts["sprite_pictures_kept_mb"] = pictures.SpriteRasterBytes / 1024.0 / 1024;
        foreach (ResourceCensus.Tally tally in reading.ByMaker)
        {
            // The word between kind and maker is part of the contract: the test tells these
            // figures from whole kinds by it, and Allowed matches the start of the name.
            counts[$"{tally.Kind} by {tally.Maker}"] = tally.Count;
        }

        return counts;
    }

    /// <summary>
    /// The first call gives 101. A case that draws a size calls it twice, so its first size could
    /// be 700 + 707 = 1407 wide from 101 and 500 + 306 = 806 high from 102.
    /// </summary>
    private static int NextSeed() => Interlocked.Increment(ref seeds);

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }

    private static void Screens(Playthrough player, int seed, int controls) =>
        new ScreenRound(player, seed) { Size = HubSize, ControlsTried = controls }.Play();

    /// <summary>
    /// Reads the buttons that can be reached now, so it has to be called on the hub. It returns
    /// names, not objects, so that each tap finds its button afresh, and sorts them so that the
    /// order does not hang on how the targets were found.
    /// </summary>
    private static List<string> HubDoors(Playthrough player)
    {
        List<string> doors = player.Targets.ConvertAll(found => found.Target).FindAll(target =>
            target.IsWithin(MenuControl.Current.mainPane.Owner) && target.Get<MenuButton>() is not null && target.Name != "Race")
            .ConvertAll(target => target.Name);
        doors.Sort(StringComparer.Ordinal);
        return doors;
    }

    private static void EachScreenFiveTimes(Playthrough player)
    {
        var wayBack = new Monkey(player, seed: 1);
        foreach (string door in HubDoors(player))
        {
            Repeat(5, () =>
            {
                if (player.TryTap($"MainPane/{door}"))
                {
                    player.WaitSeconds(SettleSeconds);
                }

                // Runs even when the tap failed, so that the next try starts from the hub again.
                wayBack.ReturnToHub();
            });
        }
    }

    private static void ResizedScreens(Playthrough player)
    {
        var wayBack = new Monkey(player, seed: 1);
        // Moves on only when a door opened, and wraps around when there are more doors than sizes.
        // The size is not put back, so the next door opens at the one left by the door before.
        int next = 0;
        foreach (string door in HubDoors(player))
        {
            if (player.TryTap($"MainPane/{door}"))
            {
                (int width, int height) = ScreenRound.WindowSizes[next++ % ScreenRound.WindowSizes.Length];
                player.WaitSeconds(SettleSeconds).Resize(width, height).WaitSeconds(SettleSeconds);
            }

            wayBack.ReturnToHub();
        }
    }

    private static void FocusOnEveryScreen(Playthrough player)
    {
        var wayBack = new Monkey(player, seed: 1);
        foreach (string door in HubDoors(player))
        {
            if (player.TryTap($"MainPane/{door}"))
            {
                player.WaitSeconds(SettleSeconds);
                player.World.SetFocus(false);
                player.Step(FramesBetweenPictures);
                // Focus is given back before leaving, so that the way back and the next screen are
                // played with it.
                player.World.SetFocus(true);
                player.WaitSeconds(SettleSeconds);
            }

            wayBack.ReturnToHub();
        }
    }

    /// <summary>Every language that the game has, then its first again, the game's own at the end.</summary>
    private static void EachLanguage(Playthrough player, Action inEach)
    {
        foreach (string language in LocalizationManager.GetAllDefinedLanguages())
        {
            LocalizationManager.ForceLanguage(language);
            player.Step(FramesBetweenPictures * 2);
            inEach();
        }

        // The forced language is static state that would outlast the case, so it is cleared before
        // the counts are taken.
        LocalizationManager.ClearForcedLanguage();
        player.Step(FramesBetweenPictures * 2);
    }

    private static void LanguagesInTheOptions(Playthrough player)
    {
        // The options stay open while the languages change; the way back to the hub is left to
        // PlayRound.
        player.Tap("MainPane/Options").WaitSeconds(SettleSeconds);
        EachLanguage(player, () => player.WaitSeconds(SettleSeconds / 2));
    }

    /// <summary>Taps controls of a screen at random, the same ones in every round, and goes back to the hub.</summary>
    private static void Controls(Playthrough player, string door, string pane, int taps)
    {
        // Made anew on each call with a fixed seed, so every round draws the same numbers. They
        // pick the same controls as long as the list of targets is the same.
        var dice = new Random(7);
        player.Tap(door).WaitSeconds(SettleSeconds);
        for (int i = 0; i < taps; i++)
        {
            // Listed again before each tap, since the last one may have changed the screen. Back
            // is left out to keep the taps on the pane.
            List<(SceneObject Target, Vector2 Pixel)> targets = player.Targets.FindAll(found =>
                found.Target.Name != "Back" && found.Target.Path.Contains(pane, StringComparison.Ordinal));
            // With no control of the pane in reach, something may lie over it: the pass is spent
            // on dismissing that, so the loop still ends after the given number of passes.
            if (targets.Count == 0)
            {
                player.TryDismiss();
                player.WaitSeconds(SettleSeconds / 2);
                continue;
            }

            player.TapAt(targets[dice.Next(targets.Count)].Pixel).WaitSeconds(SettleSeconds / 2);
        }

        new Monkey(player, seed: 1).ReturnToHub();
    }

    private static void BuyCars()
    {
        foreach (CarData car in CarManager.Instance.GetCars(_ => true, excludeOwned: true).Take(8))
        {
            CarManager.Instance.BuyCar(car.id, skipDelivery: true, colorId: 0);
        }
    }

    private static void Race(Playthrough player, IRaceGroup group)
    {
        player.LoadRace(group.GetCurrentRace()).DriveRace();
        BackFromRace(player);
    }

    private static void EachTier(Playthrough player, Func<RaceTier, IRaceGroup> group)
    {
        // Tiers are numbered from 1, so the count itself is the last valid number.
        for (int tier = 1; tier <= RaceManager.Instance.TierCount; tier++)
        {
            Race(player, group(RaceManager.Instance.GetTierData(tier)));
        }
    }

    private static void BackFromRace(Playthrough player)
    {
        player.WaitForScene("Menu").WaitSeconds(SettleSeconds * 2);
        // The race button being free to tap is the sign that the hub is clear. Each pass does one
        // thing at most, trying a dialog first, then the results, then the back button, and after
        // ten passes it gives up without failing.
        for (int i = 0; i < 10 && !player.CanTap("MainPane/Race"); i++)
        {
            _ = player.TryDismiss() || player.TryTap("ResultsPane/Collect") || player.TryTap("InfoBar/Back");
            player.WaitSeconds(SettleSeconds);
        }
    }

    /// <summary>Into a race's first seconds, where its countdown and timers run.</summary>
    private static RaceDriver StartRace(Playthrough player)
    {
        // The driver is made as soon as the race loads and returned for the cases that finish the
        // race; those that quit or restart ignore it.
        var driver = new RaceDriver(player.LoadRace(RaceManager.Instance.GetTierData(1).zoneRaceGroup.races[0]));
        player.WaitUntil(() => player.CanTap("Pause"), "the race's pause button").WaitSeconds(SettleSeconds);
        return driver;
    }

    private static void QuitMidRace(Playthrough player)
    {
        StartRace(player);
        player.Tap("Pause").Tap("race_pause_quit");
        player.TryDismiss();
        BackFromRace(player);
    }

    private static void RestartMidRace(Playthrough player)
    {
        StartRace(player);
        // The pause and its confirmation have buttons of the same name, told apart by their parent
        // in the path. The second is only tried, so a restart without a question also passes.
        player.Tap("Pause").Tap("Main/race_pause_restart");
        player.TryTap("ConfirmRestart/race_pause_restart");
        player.WaitSeconds(SettleSeconds).DriveRace();
        BackFromRace(player);
    }

    private static void ResizedMidRace(Playthrough player)
    {
        RaceDriver driver = StartRace(player);
        Array.ForEach(ScreenRound.WindowSizes, size => player.Resize(size.Width, size.Height).Step(FramesBetweenPictures));
        driver.Finish();
        BackFromRace(player);
    }

    private static void MinimisedMidRace(Playthrough player)
    {
        RaceDriver driver = StartRace(player);
        Repeat(3, () => player.Minimise(TimeSpan.FromSeconds(30)).Step(FramesBetweenPictures));
        // Tried, not required: the race may or may not be paused after the window comes back, and
        // the driver can finish it only once it runs.
        player.TryTap("race_pause_resume");
        driver.Finish();
        BackFromRace(player);
    }

    /// <summary>Letters from the scripts that the game's languages write in, drawn anew.</summary>
    private static string ManyScripts(Random dice, int length)
    {
        (int First, int Last)[] blocks =
            [(0x41, 0x5A), (0x410, 0x44F), (0x3B1, 0x3C9), (0x4E00, 0x9FFF), (0x3041, 0x3096), (0xAC00, 0xD7A3), (0x627, 0x64A), (0x915, 0x939)];
        var name = new StringBuilder();
        // The script is drawn first, so each of the eight is equally likely: the 26 Latin capitals
        // come as often as the 20,992 characters of the largest block. Every block fits in a
        // single char, so the name has exactly the asked length.
        for (int i = 0; i < length; i++)
        {
            (int first, int last) = blocks[dice.Next(blocks.Length)];
            // The upper bound of Next is exclusive, so one is added to let the last letter of a
            // block be drawn.
            name.Append((char)dice.Next(first, last + 1));
        }

        return name.ToString();
    }

    /// <summary>
    /// One sprite of the hub shows each picture of the game's art in turn, at sizes from small to large, a new one each
    /// frame. Past its limit the cache may hold only what the latest two frames showed beyond it, at every frame.
    /// </summary>
    private static void ArtPastTheCacheLimit(Playthrough player)
    {
        // This sprite is borrowed from the hub, so its picture and size are remembered and put
        // back at the end. The hub must show at least one enabled sprite, or the case stops here.
        SpriteRenderer shown = MenuControl.Current.mainPane.Owner.GetAllInChildren<SpriteRenderer>(false)
            .Find(renderer => renderer.Enabled && renderer.Sprite is not null)!;
        (Sprite? sprite, Vector2 size) = (shown.Sprite, shown.Size);
        List<Camera> cameras = [];
        (long Latest, long Before) shownBytes = (0, 0);
        long made = 0;
        foreach (string path in Resources.PathsOf<Sprite>())
        {
            if (Resources.Load<Sprite>(path) is not { } art)
            {
                continue;
            }

            // The longer side becomes 100 times the scale, from 50 to 800, and the proportions
            // stay: art of 200 by 100 at scale 2 is shown at 200 by 100, at scale 8 at 800 by 400.
            foreach (float scale in (float[])[0.5f, 1, 2, 4, 8])
            {
                (shown.Sprite, shown.Size) = (art, art.Size * scale * 100 / MathF.Max(art.Size.X, art.Size.Y));
                player.Step();
                // Collected by hand after every step, as the handler set up for the test does so
                // only at every tenth.
                Camera.CollectEnabled(cameras);
                // A set, so that a texture used by several commands or cameras is added to the
                // allowance once.
                HashSet<Texture> textures = [];
                cameras.ForEach(camera =>
                {
                    pictures.Collect(camera);
                    foreach (DrawCommand command in pictures.Commands)
                    {
                        _ = command.Texture is { } texture && textures.Add(texture);
                    }
                });
                // The right side is worked out first, so the old latest becomes the one before.
                // With 4 and then 12 MB shown, the pair is 12 and 4, and the cache may hold 96 +
                // 16 = 112 MB. Each pixel is taken as four bytes.
                shownBytes = (textures.Sum(texture => texture.Width * texture.Height * 4L), shownBytes.Latest);
                made += textures.Count;
                double allowedMb = SpriteRastersMostKeptMb + (shownBytes.Latest + shownBytes.Before) / 1024.0 / 1024;
                Assert.True(
                    pictures.SpriteRasterBytes / 1024.0 / 1024 <= allowedMb,
                    $"The sprites' pictures took {pictures.SpriteRasterBytes >> 20} MB, beyond {allowedMb:F0} MB, at {path} x{scale}");
            }
        }

        (shown.Sprite, shown.Size) = (sprite, size);
        // Guards against passing on nothing: the limit would also hold if no sprite picture had
        // been made.
        Assert.True(pictures.SpriteRasterBytes > 0 && made > 0);
    }

    private static void NewName(Playthrough player, int length)
    {
        // Seeded once per round, so the four names differ from each other and from those of
        // earlier rounds, and their letters ask for new glyphs on every screen.
        var dice = new Random(NextSeed());
        Repeat(4, () =>
        {
            PlayerData.SetName(ManyScripts(dice, length));
            Screens(player, seed: 1, controls: 0);
        });
    }

    private static void NamesEachFrame(Playthrough player)
    {
        var dice = new Random(NextSeed());
        player.Tap("MainPane/Profile").WaitSeconds(SettleSeconds);
        Repeat(300, () =>
        {
            PlayerData.SetName(ManyScripts(dice, 10));
            // Labels are refreshed before the step, so that the new name is taken up in the same
            // frame. A round goes through 300 names of 10 characters, 3,000 in all.
            LocalizationManager.ForceRefreshLabels();
            player.Step();
        });
    }

    private static void MenuSounds(Playthrough player)
    {
        List<ImprovedAudioSource> sources = MenuAudio.instance!.Owner.GetAllInChildren<ImprovedAudioSource>(true);
        Repeat(5, () =>
        {
            sources.ForEach(source => source.Play());
            player.Step(FramesBetweenPictures);
            // Every source is stopped before the next pass, so no sound of this case is left
            // playing when the counts are taken.
            sources.ForEach(source => source.Stop());
            player.Step(FramesBetweenPictures);
        });
    }

    private static void NewPlate(Playthrough player)
    {
        var dice = new Random(NextSeed());
        player.Tap("MainPane/Customize").Tap("CustomizeCarPane/Plate");
        // Pressed as often as a plate can have characters, which clears the old lettering whatever
        // its length.
        Repeat(PlateLettering.MaxCharacters, () => player.Press(Key.Backspace));
        // One capital and a number from 0 to 99,999, so two to six characters, such as K7 or
        // K48213. The seed is new each round, which makes a plate unlikely to repeat.
        player.Type($"{(char)dice.Next('A', 'Z' + 1)}{dice.Next(100_000)}").Press(Key.Enter);
        player.Tap("BuyPlate").Tap("InfoBar/Back").Step();
        new Monkey(player, seed: 1).ReturnToHub();
    }

    private static void ReloadMenu(Playthrough player)
    {
        Repeat(3, () =>
        {
            Stage.Load(MenuControl.SceneName);
            player.WaitForScene(MenuControl.SceneName).WaitSeconds(SettleSeconds * 2);
            // Clears a dialog that the fresh menu may have opened, so that the next load or the
            // way back does not start beneath it.
            player.TryDismiss();
        });
    }

    /// <summary>One round of what is played, and what the career needs before the first.</summary>
    private sealed record Case(Action<Playthrough> Round, Action? Prepare = null, int Rounds = 2);
}
