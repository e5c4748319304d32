/*
 * Stores one stage per upgrade type in named fields, so that they serialize as XML attributes, and
 * also gives access to them by type. The indexer, GetVal and SetVal all go through Stage, the one
 * place that maps a type to its field. The array constructor, ToShortString and FromShortString
 * rely on the same order as the UpgradeType enum. Only FromShortString checks the range of the
 * stages.
 */
using System.Xml.Serialization;

namespace Vantor.Game.Data;

/// <summary>A stage, 0 to 5, for each of the seven upgrade types.</summary>
public struct UpgradeVals(int engine, int turbo, int intake, int nitro, int body, int tires, int gearbox)
{
    /// <summary>
    /// Must stay a single digit, because the short text gives each stage exactly one character.
    /// </summary>
    public const int MaxStage = 5;

    [XmlAttribute] public int engine = engine;
    [XmlAttribute] public int turbo = turbo;
    [XmlAttribute] public int intake = intake;
    [XmlAttribute] public int nitro = nitro;
    [XmlAttribute] public int body = body;
    [XmlAttribute] public int tires = tires;
    [XmlAttribute] public int gearbox = gearbox;

    /// <summary>
    /// Needs at least seven values in enum order; a shorter array throws, and further values are
    /// ignored.
    /// </summary>
    public UpgradeVals(int[] vals)
        : this(vals[0], vals[1], vals[2], vals[3], vals[4], vals[5], vals[6])
    {
    }

    /// <summary>Every upgrade type, in order.</summary>
    public static IReadOnlyList<UpgradeType> Types { get; } = Enum.GetValues<UpgradeType>();

    public int this[UpgradeType type]
    {
        readonly get => GetVal(type);
        set => SetVal(type, value);
    }

    public static UpgradeVals GetMax() => new(MaxStage, MaxStage, MaxStage, MaxStage, MaxStage, MaxStage, MaxStage);

    public readonly int GetVal(UpgradeType type)
    {
        // A readonly member can't hand out a writable reference to itself, so the lookup runs on a
        // copy.
        var copy = this;
        return Stage(ref copy, type);
    }

    /// <summary>
    /// Writes into the very struct it is called on; called on a copy, it leaves the source
    /// unchanged.
    /// </summary>
    public void SetVal(UpgradeType type, int level) => Stage(ref this, type) = level;

    public readonly int GetTotal() => engine + turbo + intake + nitro + body + tires + gearbox;

    /// <summary>The seven stages side by side, as replay rows carry them.</summary>
    public readonly string ToShortString() => $"{engine}{turbo}{intake}{nitro}{body}{tires}{gearbox}";

    /// <summary>Reads what <see cref="ToShortString"/> writes.</summary>
    /// <exception cref="FormatException">It is not one stage from 0 to 5 for each type.</exception>
    public static UpgradeVals FromShortString(string text)
    {
        if (text.Length != Types.Count || !text.All(digit => digit is >= '0' and <= (char)('0' + MaxStage)))
            throw new FormatException($"\"{text}\" is not {Types.Count} stages from 0 to {MaxStage}.");
        // Subtracting '0' turns a digit into its value: "0123450" gives engine 0, turbo 1, up to
        // tires 5 and gearbox 0.
        return new UpgradeVals(Array.ConvertAll(text.ToCharArray(), digit => digit - '0'));
    }

    public override readonly string ToString() =>
        $"[UpgradeVals: engine={engine}, turbo={turbo}, intake={intake}, nitro={nitro}, body={body}, tires={tires}, " +
        $"gearbox={gearbox}]";

    /// <summary>
    /// Returns a reference to the field itself, so one switch serves both reading and writing.
    /// </summary>
    private static ref int Stage(ref UpgradeVals vals, UpgradeType type)
    {
        switch (type)
        {
            case UpgradeType.Engine: return ref vals.engine;
            case UpgradeType.Turbo: return ref vals.turbo;
            case UpgradeType.Intake: return ref vals.intake;
            case UpgradeType.Nitro: return ref vals.nitro;
            case UpgradeType.Body: return ref vals.body;
            case UpgradeType.Tires: return ref vals.tires;
            case UpgradeType.Gearbox: return ref vals.gearbox;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Not an upgrade type.");
        }
    }
}
