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

    /// <summary>The stage fitted.</summary>
    public int UsedLevel
    {
        get;
        set
        {
            field = value;
            if (value == UnlockedLevel)
                isNew = false;
        }
    }

    public int DeliverySeconds
    {
        get => (int)Math.Clamp((deliveryDate - Clock.Now).TotalSeconds, 0, int.MaxValue);
        set => deliveryDate = DateTimeStore.Now.AddSeconds(value);
    }

    public bool IsBeingDelivered => DeliverySeconds > 0;

    /// <summary>Queues a delivery behind the one that is still running.</summary>
    public void SetDelivery(int seconds) => DeliverySeconds += seconds;

    public StringBuilder AppendTo(StringBuilder builder) => builder
        .Append(UnlockedLevel).Append(Separator)
        .Append(UsedLevel).Append(Separator)
        .Append(IsBeingDelivered ? deliveryDate.Ticks : 0);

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
