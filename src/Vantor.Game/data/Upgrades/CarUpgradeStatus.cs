using System.Globalization;
using System.Text;

namespace Vantor.Game.Data;

/// <summary>Where the player stands with one upgrade type of one owned car: bought, fitted, on its way.</summary>
public sealed class CarUpgradeStatus : IAppendable
{
    private const char Separator = '.';

    /// <summary>A bought stage has arrived and is not fitted yet: the car manager fits it, or at the latest the next start.</summary>
    public bool isNew;

    /// <summary>Written from the stored clock and read against the device's, so turning the clock back only adds time.</summary>
    public DateTime deliveryDate;

    /// <summary>The highest stage bought.</summary>
    public int UnlockedLevel { get; set; }

    /// <summary>The stage fitted. Fitting the bought stage once it has arrived settles its delivery.</summary>
    public int UsedLevel
    {
        get;
        set
        {
            field = value;
            if (value != UnlockedLevel)
                return;
            isNew = false;
            if (!IsBeingDelivered)
                deliveryDate = DateTime.MinValue;
        }
    }

    /// <summary>
    /// The whole seconds left, rounded up: a countdown shows 0 only once the part is there, never a second before.
    /// </summary>
    public int DeliverySeconds
    {
        get => SecondsUntil(deliveryDate);
        set => deliveryDate = DateTimeStore.Now.AddSeconds(value);
    }

    /// <summary>To the tick, not by the whole seconds that a countdown shows.</summary>
    public bool IsBeingDelivered => deliveryDate > Clock.Now;

    /// <summary>Whole seconds from now to then, rounded up and never below 0.</summary>
    public static int SecondsUntil(DateTime then) =>
        (int)Math.Clamp(Math.Ceiling((then - Clock.Now).TotalSeconds), 0, int.MaxValue);

    /// <summary>Queues a delivery behind the one that is still running.</summary>
    public void SetDelivery(int seconds) => DeliverySeconds += seconds;

    /// <summary>
    /// Takes a delivery that has ended as arrived for good, so that a clock set back afterwards, as at the end of summer
    /// time, never puts it on its way again. True when it was on its way until now.
    /// </summary>
    public bool RecordArrival(DateTime now)
    {
        if (deliveryDate == DateTime.MinValue || deliveryDate > now)
            return false;
        deliveryDate = DateTime.MinValue;
        isNew = UsedLevel < UnlockedLevel;
        return true;
    }

    public StringBuilder AppendTo(StringBuilder builder) => builder
        .Append(UnlockedLevel).Append(Separator)
        .Append(UsedLevel).Append(Separator)
        .Append(IsBeingDelivered ? deliveryDate.Ticks : 0);

    /// <summary>True when the text holds a delivery that has ended since, which the record must now write as arrived.</summary>
    /// <exception cref="FormatException">The text is not what <see cref="AppendTo"/> writes.</exception>
    public bool Load(string saveString)
    {
        if (saveString.Split(Separator) is not [var unlocked, var used, var ticks, ..])
            throw new FormatException($"\"{saveString}\" is not the status of an upgrade.");

        UnlockedLevel = int.Parse(unlocked, CultureInfo.InvariantCulture);
        UsedLevel = int.Parse(used, CultureInfo.InvariantCulture);

        deliveryDate = ticks != "0" ? new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture)) : DateTime.MinValue;
        isNew = false;
        return RecordArrival(Clock.Now);
    }
}
