/*
 * Builds the text that shows which ad rules are in force and why. GetDebugString describes the
 * country group with its candidate subconfigs, then the current rules, then stored counters that
 * those rules do not mention. It reads the state left by the last refresh and changes nothing, so
 * conditions may already have moved on from the choice shown.
 */
using System.Text;

namespace Quelt.Ads.Internal;

public sealed partial class AdConfigHandler
{
    private const string Highlight = "<color=#EE4422>";
    private const string HighlightEnd = "</color>";

    /// <summary>
    /// A lasting, enabled counter at 3 with a threshold of 5 gives "[g][e]wins 3&gt;=5 -&gt;
    /// False". The threshold is the one in force now. Disabled counters get a result too, though
    /// AreAllCountersSatisfied ignores them.
    /// </summary>
    public string GetCounterDebugString(AdConfig.Counter counter) =>
        $"{ScopeMark(counter.sessionOnly)}{(counter.enabled ? "[e]" : "[!e]")}{counter.name} "
        + $"{GetCounterValue(counter.name)}{counter.comparison}{ThresholdOf(counter)} -> {IsCounterSatisfied(counter)}";

    public string GetDebugString()
    {
        var text = new StringBuilder();
        if (currentCountryGroup is not null)
            DescribeGroup(text, currentCountryGroup);
        if (currentSubConfig is not null)
            DescribeRules(text, currentSubConfig);
        DescribeUnusedCounters(text);
        return text.ToString();
    }

    private static string ScopeMark(bool sessionOnly) => sessionOnly ? "[s]" : "[g]";

    private void DescribeGroup(StringBuilder text, AdConfig.CountryGroup group)
    {
        text.Append($"Subconfig locale: {string.Join(',', group.countries)}\n");
        foreach (var (index, candidate) in group.subconfigs.Index())
        {
            string conditions = candidate.requiredCounters.Count == 0
                ? "\n(No counters)"
                : string.Concat(candidate.requiredCounters.Select(condition => $"\n\\- {condition}"));
            text.Append(candidate == currentSubConfig
                ? $"{Highlight}\nSubconfig {index} [Current]{conditions}{HighlightEnd}\n"
                : $"\nSubconfig {index}{conditions}\n");
        }

        // The default is held apart from the numbered subconfigs, so the loop above does not mark
        // it when it is in use.
        if (currentSubConfig is not null && currentSubConfig == group.defaultConfig)
            text.Append($"\n{Highlight}Default [Current]{HighlightEnd}\n");
        text.Append("--------");
    }

    private void DescribeRules(StringBuilder text, AdConfig.SubConfig rules)
    {
        text.Append($"\nEntry enabled: {rules.entryEnabled}\nShow triggers: {(rules.showTriggers.Length == 0 ? "None" : "")}");
        foreach (string trigger in rules.showTriggers)
            text.Append($"\n \\- {trigger}");
        text.Append("\n\nCurrent ingame conditions:");
        foreach (var counter in rules.counters)
            text.Append($"\n{GetCounterDebugString(counter)}\n \\- Triggers: {string.Join(',', counter.triggers)}");
    }

    private void DescribeUnusedCounters(StringBuilder text)
    {
        // With no rules chosen a new SubConfig stands in, so that stored counters can still be
        // listed.
        var rules = currentSubConfig ?? new AdConfig.SubConfig();
        var shown = rules.requiredCounters.Select(condition => condition.counterName)
            .Concat(rules.counters.Select(counter => counter.name));
        // Counters named either as a requirement or as an ingame condition drop out; what remains
        // has no effect on the current rules.
        var unused = counterStatus.counters.Values.ExceptBy(shown, counter => counter.name).ToList();
        if (unused.Count > 0)
            text.Append("\nUnused counters:");
        foreach (var counter in unused)
            text.Append($"\n \\- {ScopeMark(counter.sessionOnly)}{counter.name} {counter.value}");
    }
}
