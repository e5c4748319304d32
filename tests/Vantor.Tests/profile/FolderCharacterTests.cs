using System.Globalization;
using System.Text;
using Vantor.Content.Menu;

namespace Vantor.Tests;

/// <summary>
/// A data folder whose names hold characters of every kind that the text tells apart, each between two letters, where the
/// career windows and the quit question name it.
/// </summary>
public sealed class FolderCharacterTests
{
    private const string Ballast = "ballast";

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1024, 768)]
    public void Every_kind_of_character_in_a_folders_name_leaves_a_mark_where_it_stands(string language, int width, int height)
    {
        string folder = Path.Combine([.. Samples.Select(sample => sample.Folder)]);
        var options = new PlaythroughOptions { Locale = language, Width = width, Height = height, DataSubfolder = folder };
        List<string> faults = [];
        HeadlessGame.Run(player => faults.AddRange(CareerWindow(player, "damaged")), options with { Preferences = Damaged });
        HeadlessGame.Run(
            player => faults.AddRange(CareerWindow(player, "refused")),
            options with { Preferences = Empty, ArePreferencesUnreadable = true });
        HeadlessGame.Run(
            player =>
            {
                player.StartAfterTutorial();
                Preferences.SetString(Ballast, new string('x', (int)PreferenceFile.LargestBytes));
                SaveManager.Instance.ForceSave();
                player.WaitInRealTimeUntil(() => Preferences.IsFailing, "a failed write").Press(Key.Escape).WaitSeconds(0.5f);
                faults.AddRange(Marks("quit", Assert.Single(Stage.FindComponents<QuitQuestion>()).folderText));
            },
            options);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The first and the last character of each kind that the path's font sorts, and the first beyond the 16-bit plane,
    /// with the named ones: what a file's name can't hold is left out. A mark follows a letter that has no accented form.
    /// </summary>
    private static Sample[] Samples => field ??= Sorted();

    private static Sample[] Sorted()
    {
        Dictionary<CharacterKind, (Rune First, Rune? Beyond, Rune Last)> kinds = [];
        for (int code = 1; code <= 0x10FFFF; code++)
        {
            if (Rune.IsValid(code) && code != '/')
            {
                var rune = new Rune(code);
                CharacterKind kind = TextCharacters.KindOf(rune, Font.Regular);
                kinds[kind] = kinds.TryGetValue(kind, out var found)
                    ? (found.First, found.Beyond ?? (code > 0xFFFF ? rune : null), rune)
                    : (rune, code > 0xFFFF ? rune : null, rune);
            }
        }

        Assert.Equal(Enum.GetValues<CharacterKind>().Order(), kinds.Keys.Order());
        string[] named = ["🏁", "🚗", "💨", "😀", "e\u0308", "\n", "\t", "\u200b", "\r\n"];
        return
        [
            .. from kind in kinds
               from rune in new[] { kind.Value.First, kind.Value.Beyond ?? kind.Value.First, kind.Value.Last }.Distinct()
               select new Sample(kind.Key, rune.ToString()),
            .. named.Select(written => new Sample(null, written)),
        ];
    }

    private static IEnumerable<string> CareerWindow(Playthrough player, string which)
    {
        player.Start().WaitForTarget("CareerSetAsideWindow/Acknowledge");
        player.WaitSeconds(0.5f);
        return Marks(which, Assert.IsType<CareerSetAsideWindow>(SystemDialog.Current).fileText);
    }

    /// <summary>
    /// Each sample's folder shows on one line, the sample between its two letters: a blank as room of its own, a mark
    /// carried by a letter as ink above it, anything else as ink of its own.
    /// </summary>
    private static IEnumerable<string> Marks(string where, TextRenderer path)
    {
        TextRenderer.ShownCharacter[] shown = [.. path.ShownCharacters()];
        string written = string.Concat(shown.Select(character => character.Written));
        float em = path.ShownFontSize;
        foreach (Sample sample in Samples)
        {
            string name = sample.Folder.Normalize();
            int at = (written + Path.DirectorySeparatorChar).IndexOf(
                Path.DirectorySeparatorChar + name + Path.DirectorySeparatorChar, StringComparison.Ordinal) + 1;
            if (at == 0)
            {
                yield return $"{where}: {sample} vanishes";
                continue;
            }

            int first = Array.FindIndex(shown, character => Offset(shown, character) >= at);
            TextRenderer.ShownCharacter before = shown[first], after = shown[First(shown, at + name.Length - 1)];
            TextRenderer.ShownCharacter[] middle = shown[(first + 1)..Array.IndexOf(shown, after)];
            string fault =
                middle.Length != sample.Count ? $"{middle.Length} characters for {sample.Count}"
                : middle.Any(character => character.Baseline.Y != before.Baseline.Y) || after.Baseline.Y != before.Baseline.Y
                    ? "a line broken"
                : sample.Kind == CharacterKind.Blank
                    ? after.Ink.Min.X - before.Ink.Max.X < 0.2f * em ? "no room" : ""
                : sample.Kind == CharacterKind.Combining
                    ? middle[0].Ink.Height < before.Ink.Height + 0.05f * em || (middle[0].Ink.Min.X + middle[0].Ink.Max.X) / 2 < before.Ink.Max.X
                        || (middle[0].Ink.Min.X + middle[0].Ink.Max.X) / 2 > after.Ink.Min.X ? "no mark on its letter" : ""
                : middle.Any(character => character.Ink.Width < 0.1f * em || character.Ink.Min.X < before.Ink.Max.X
                    || character.Ink.Max.X > after.Ink.Min.X) ? "no ink of its own"
                : "";
            if (fault.Length > 0)
                yield return $"{where}: {sample} shows {fault}: {string.Join(", ", middle.Prepend(before).Append(after))}";
        }
    }

    private static int Offset(TextRenderer.ShownCharacter[] shown, TextRenderer.ShownCharacter character) =>
        shown.TakeWhile(other => other != character).Sum(other => other.Written.Length);

    private static int First(TextRenderer.ShownCharacter[] shown, int at) =>
        Array.FindIndex(shown, character => Offset(shown, character) >= at);

    private const string Damaged = """{"strings":{"Main":"{\"player\":""";

    private const string Empty = """{"ints":{},"floats":{},"strings":{}}""";

    /// <param name="Kind">What the text makes of the sample; none for one named as an example.</param>
    private sealed record Sample(CharacterKind? Kind, string Written)
    {
        public string Folder => Kind == CharacterKind.Combining ? "qq" + Written + "q" : "o" + Written + "o";

        /// <summary>How many characters it shows as: a letter and its marks are one.</summary>
        public int Count => Kind == CharacterKind.Combining ? 1 : Written.Normalize().EnumerateRunes().Count();

        public override string ToString() =>
            $"{Kind?.ToString() ?? "named"} {string.Join('+', Written.EnumerateRunes().Select(rune => "U+" + rune.Value.ToString("X4", CultureInfo.InvariantCulture)))}";
    }
}
