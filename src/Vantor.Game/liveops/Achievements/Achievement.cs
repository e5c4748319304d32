using System.Text;

namespace Vantor.Game.LiveOps;

/// <summary>One achievement: whether it was earned, and whether the game services know.</summary>
public sealed class Achievement(string id) : IAppendable
{
    public const char SaveSeparator = '.';

    public readonly string id = id;
    public bool unlocked;
    public bool reportedToServices;

    public string Label => TextOr("achiev_label_" + id, $"Achiev {id}");

    public string Description => TextOr("achiev_desc_" + id, $"Achiev {id} desc");

    public static Achievement Parse(string text)
    {
        var fields = text.Split(SaveSeparator);
        return new Achievement(fields[0])
        {
            unlocked = StoredText.ToFlag(fields.ElementAtOrDefault(1)),
            reportedToServices = StoredText.ToFlag(fields.ElementAtOrDefault(2)),
        };
    }

    /// <summary>Throws when the text is not the id and the two flags that <see cref="AppendTo"/> writes.</summary>
    public static void Check(string text)
    {
        var fields = text.Split(SaveSeparator);
        RecordText.Require(
            fields.Length == 3 && StoredText.TryParse(fields[0], out int _) && fields[1] is "0" or "1" && fields[2] is "0" or "1",
            $"\"{text}\" is not an achievement's id and flags.");
    }

    public void Unlock()
    {
        unlocked = true;
        TryReportToGameServices();
    }

    public void TryUnlocking()
    {
        if (!unlocked)
            Unlock();
    }

    /// <summary>Does nothing while the player is signed out; the next sign-in reports it then.</summary>
    public void TryReportToGameServices() => GameServices.ReportAchiev(GameServices.GetAchieveBundleId(id));

    public StringBuilder AppendTo(StringBuilder builder) =>
        builder.AppendJoin(SaveSeparator, id, StoredText.Of(unlocked), StoredText.Of(reportedToServices));

    private static string TextOr(string textId, string fallback) =>
        LocalizationManager.Has(textId) ? LocalizationManager.GetText(textId) : fallback;
}
