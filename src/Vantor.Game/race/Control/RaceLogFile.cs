using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vantor.Game.Racing;

/// <summary>The text file that records the cars and inputs of a finished race, from which replays are taken.</summary>
public static class RaceLogFile
{
    private const int PieceBytes = 16 * 1024;

    /// <summary>Pays for the serialiser's slow first use now, rather than at the finish line.</summary>
    public static void WarmUp() => new SimCarReplay().ToJson(true);

    /// <summary>A failure is logged and goes no further: the race must end all the same.</summary>
    public static void Write(IEnumerable<(Car Car, string Name, SimCarReplay Replay)> racers)
    {
        // A run that promised to leave the data folder alone keeps that promise, also once the folder is mended.
        if (!Preferences.MayWriteIntoFolder)
            return;
        DateTime now = Clock.Now;
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        text.WriteLine("Race at: " + now.ToString("G", CultureInfo.CurrentCulture));
        text.WriteLine();
        text.WriteLine();
        foreach ((Car car, string name, SimCarReplay replay) in racers)
        {
            WriteRacer(text, car, name, replay);
        }

        string path = Path.Combine(App.DataFolder, FormattableString.Invariant($"race{now.Ticks}.txt"));
        try
        {
            using FileStream file = DataFolderFile.CreateNew(path);
            WriteUtf8(file, text.GetStringBuilder());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The race log {path} could not be written: {failure.Message}");
        }
    }

    /// <summary>
    /// Writes the text as UTF-8 a piece at a time through a borrowed buffer: the log is written in the frame that the race
    /// ends, and a copy of it, or a writer's buffers, would only be garbage there.
    /// </summary>
    private static void WriteUtf8(Stream file, StringBuilder text)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(PieceBytes);
        try
        {
            Encoder encoder = Encoding.UTF8.GetEncoder();
            foreach (ReadOnlyMemory<char> chunk in text.GetChunks())
            {
                ReadOnlySpan<char> chars = chunk.Span;
                bool isDone;
                do
                {
                    encoder.Convert(chars, buffer, flush: false, out int used, out int written, out isDone);
                    file.Write(buffer, 0, written);
                    chars = chars[used..];
                }
                while (!isDone);
            }

            encoder.Convert([], buffer, flush: true, out _, out int last, out _);
            file.Write(buffer, 0, last);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static void WriteRacer(TextWriter text, Car car, string name, SimCarReplay replay)
    {
        Paragraph($"Car {car.index} / {name}");
        Paragraph("Full replay:", replay.ToJson(true));
        Paragraph("=======");
        Paragraph("TSV row:", replay.ToTSV());
        Paragraph("=======");
        Paragraph(car.IsReplaying
            ? ["Is replaying from:", car.GetReplayInputs()!.ToPrintableString(PrintDir.Vertical)]
            : ["Is not replaying"]);
        Paragraph("======================", "", "");

        void Paragraph(params ReadOnlySpan<string> lines)
        {
            foreach (string line in lines)
            {
                text.WriteLine(line);
            }

            text.WriteLine();
        }
    }
}
