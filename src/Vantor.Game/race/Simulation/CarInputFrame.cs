using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Vantor.Game.Racing;

/// <summary>What a driver is doing at one step.</summary>
public sealed class CarInputFrame
{
    /// <summary>The step, counted by the car itself.</summary>
    public int frame;

    [XmlIgnore, JsonIgnore] public FInt frameTime;
    public bool throttle;
    public bool shift;
    public bool nitro;

    /// <summary>Whether the controls are alike, whatever the step.</summary>
    public bool IsSame(CarInputFrame other) => throttle == other.throttle && shift == other.shift && nitro == other.nitro;

    public void SetFrom(CarInputFrame other) => (throttle, shift, nitro) = (other.throttle, other.shift, other.nitro);

    public CarInputFrame Clone() => (CarInputFrame)MemberwiseClone();

    public override string ToString() => $"[CarInputFrame: f={frame}, ft={frameTime}, t={throttle}, s={shift}, n={nitro}]";
}
