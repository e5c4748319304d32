using System.Globalization;
using System.Text;

namespace Vantor.Game.Data;

/// <summary>Where the player stands with one upgrade type of one owned car: bought, fitted, on its way.</summary>
public sealed class CarUpgradeStatus : IAppendable
{
    private const char Separator = '.';

    /// <summary>A bought stage arrived while the game was closed, and is not fitted yet.</summary>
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

    /// <summary>It has arrived, and is not fitted yet: the car manager fits it, or at the latest the next start.</summary>
    public bool IsWaitingToBeFitted => deliveryDate != DateTime.MinValue && !IsBeingDelivered && UsedLevel < UnlockedLevel;

    /// <summary>Whole seconds from now to then, rounded up and never below 0.</summary>
    public static int SecondsUntil(DateTime then) =>
        (int)Math.Clamp(Math.Ceiling((then - Clock.Now).TotalSeconds), 0, int.MaxValue);

    /// <summary>Queues a delivery behind the one that is still running.</summary>
    public void SetDelivery(int seconds) => DeliverySeconds += seconds;

    public StringBuilder AppendTo(StringBuilder builder) => builder
        .Append(UnlockedLevel).Append(Separator)
        .Append(UsedLevel).Append(Separator)
        .Append(IsBeingDelivered || IsWaitingToBeFitted ? deliveryDate.Ticks : 0);

    /// <exception cref="FormatException">The text is not what <see cref="AppendTo"/> writes.</exception>
    public void Load(string saveString)
    {
        if (saveString.Split(Separator) is not [var unlocked, var used, var ticks, ..])
            throw new FormatException($"\"{saveString}\" is not the status of an upgrade.");

        UnlockedLevel = int.Parse(unlocked, CultureInfo.InvariantCulture);
        UsedLevel = int.Parse(used, CultureInfo.InvariantCulture);

        var hadDelivery = ticks != "0";
        deliveryDate = hadDelivery ? new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture)) : DateTime.MinValue;
        isNew = hadDelivery && !IsBeingDelivered;
    }
}
